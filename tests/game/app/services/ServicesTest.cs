using Morva.BubbleGameNS;

namespace Morva.Tests;

/// <summary>
/// The services on the desktop host, with five empty levels and no scenes, screens or application object.
/// </summary>
public abstract class ServicesTest : DrivenTest
{
    protected static MorvaIAP Iap => MorvaIAP.Instance;

    /// <param name="settings">The text of "host.json".</param>
    /// <param name="prepare">Runs between the host's start and the services'.</param>
    protected void Start(string settings = "{}", Platform platform = Platform.WindowsPlayer, Action? prepare = null)
    {
        Game.WithHostSettings(settings);
        Runtime.Platform = platform;
        Game.StartHost();
        prepare?.Invoke();
        OnlineParamManager.Instance.Init();
        AdRemoveHelper.UpdateAdIsRemoved();

        Game.WithLevels(Enumerable.Range(0, 5).Select(_ => LevelSketch.OneShot));

        var root = new Node("App");
        root.Add<LevelManager>();
        root.Add<Player>();
        root.Add<GameSceneManager>();
        root.Add<IAPPromotionSystem>();
        root.AddChild(AppServices.Create(root.Add<AppResource>()));
        Scenes.Persistent.Root.AddChild(root);
        LevelManager.Instance.LoadLevel();
        Game.Frames(3);
    }

    protected List<string> SentTokens() => Events("attribution").ConvertAll(line => line.Name);
}
