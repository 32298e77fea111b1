namespace Morva.Host;

/// <summary>
/// Stands in for the phone's application, its store, its ads and its trackers. Nothing leaves the machine and no
/// money moves, and its screens say so.
/// </summary>
public sealed partial class DesktopHost : IEmberHost
{
    private readonly HostSettings m_settings;
    private readonly Entitlements m_entitlements = Entitlements.Load();
    private readonly EventLog m_events = new(Runtime.SaveDirectory);
    private readonly FileCloud m_cloud = new();

    private DesktopHost(HostSettings settings) => m_settings = settings;

    /// <summary>
    /// Connects the game to a desktop host. Call it after the engine has started and before "App" loads.
    /// </summary>
    public static void Install()
    {
        Directory.CreateDirectory(Runtime.SaveDirectory);
        var settings = HostSettings.Load(Runtime.SaveDirectory);
        var host = new DesktopHost(settings);
        AndroidEmberSupport.Connect(host);
        GameSystemManager.s_onCollectSaveDataEvent += host.m_entitlements.Save;

        var trackers = new LoggedTrackers(host.m_events);
        Runtime.IsNetworkReachable = settings.Network;
        HostServices.Store = new PracticeStore(isOpen: settings.Store);
        HostServices.Statistics = trackers;
        HostServices.UsageTracker = trackers;
        HostServices.DebugDigest = settings.DebugDigest;
        HostServices.LinkOpener = HostNotice.ShowPage;
    }

    public string GetPersistentDataPath() => Runtime.SaveDirectory;

    public bool IsGooglePlayServicesAvailable() => true;

    public IHostCloudSave GetCloudSaveManager() => m_cloud;

    public string? GetOnlineParam(string key) => m_settings.Parameters.GetValueOrDefault(key);

    public string? GetDeviceCountryCode() => m_settings.Country;

    public bool IsCharging() => true;

    public void RequestExitGame() => Runtime.RequestQuit();

    public void Share() => HostNotice.Show(HostNotice.Share);

    public void ShowRate() => HostNotice.Show(HostNotice.Rate);

    public void SendFeedback(string subject) => HostNotice.Show(HostNotice.Feedback);

    public bool IsADRemoved() => m_entitlements.adsRemoved;

    public void RemoveAD(bool remove) => m_entitlements.Change(owned => owned.adsRemoved = remove);

    public bool HasGoldenAim() => m_entitlements.goldenAim;

    public void GiveGoldenAim() => m_entitlements.Change(owned => owned.goldenAim = true);

    public bool IsPlayerHasBeginnerPack(string packName) => m_entitlements.beginnerPacks.Contains(packName);

    public void GiveBeginnerPack(string packName) => m_entitlements.Change(owned => owned.beginnerPacks.Add(packName));
}
