namespace Morva;

/// <summary>
/// Sends the attribution tokens of <see cref="AdjustData"/> to the host: every time, once ever or once a day.
/// Two small files remember what has been sent.
/// </summary>
public sealed partial class AdjustTracker
{
    private const string kFolderName = "Morva_adjust";
    private const string kDefaultFileName = "Event_default";

    private static AdjustTracker? sInstance;

    public bool enableTrackEvent = true;

    private AdjustData m_eventData;
    private DataSave2 defaultSaveFile;
    private DataSave2 currentDaySaveFile;

    /// <summary>Fixed at first use: a game left open past midnight keeps the day it started on.</summary>
    private string currentDaySaveFileName;

    /// <summary>The file of the events that are sent once a day, under the save folder.</summary>
    public string CurrentDayFileName => currentDaySaveFileName;

    public static AdjustTracker Instance
    {
        get
        {
            if (sInstance == null)
            {
                sInstance = new AdjustTracker();
                sInstance.Init();
            }

            return sInstance;
        }
    }

    /// <summary>
    /// True when the token went to the host. <paramref name="onlyToday"/> outranks <paramref name="onlyOnce"/>.
    /// </summary>
    public bool SendEvent(string? token, bool onlyOnce, bool onlyToday)
    {
        if (!enableTrackEvent || string.IsNullOrEmpty(token))
        {
            return false;
        }

        var file = GetSaveFile(onlyOnce, onlyToday);
        if (IsEventSent(token, file))
        {
            return false;
        }

        MarkEventSent(token, file);
        PlatformSupport.Instance.SendAdjustEvent(token);
        return true;
    }

    public void Save()
    {
        defaultSaveFile.Save();
        currentDaySaveFile.Save();
    }

    public bool IsEventSent(string token, DataSave2? file) => file != null && file.GetValue(token, false);

    public void MarkEventSent(string token, DataSave2? file) => file?.SetValue(token, true);

    public DataSave2? GetSaveFile(bool once, bool today) => today ? currentDaySaveFile : once ? defaultSaveFile : null;

    private void Init()
    {
        m_eventData = AdjustData.Load();
        InitFiles();

        string today = Path.GetFileName(currentDaySaveFileName);
        DailyFiles.RemoveOld(kFolderName, name =>
            name.StartsWith(today, StringComparison.Ordinal)
            || name.StartsWith(kDefaultFileName, StringComparison.Ordinal));
    }

    private void InitFiles()
    {
        currentDaySaveFileName = $"{kFolderName}/event_{Clock.Now.DayOfYear}";
        defaultSaveFile = DailyFiles.Open($"{kFolderName}/{kDefaultFileName}");
        currentDaySaveFile = DailyFiles.Open(currentDaySaveFileName);
    }

    private void Every(string? token) => SendEvent(token, onlyOnce: false, onlyToday: false);

    private bool Once(string? token) => SendEvent(token, onlyOnce: true, onlyToday: false);

    private void Daily(string? token) => SendEvent(token, onlyOnce: false, onlyToday: true);
}
