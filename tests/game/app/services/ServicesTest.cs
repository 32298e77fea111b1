using System.Text.Json.Nodes;
using Morva.BubbleGameNS;
using Morva.Host;

namespace Morva.Tests.Services;

/// <summary>The services on the desktop host, with five empty levels and no scenes, screens or application object.</summary>
public abstract class ServicesTest : IDisposable
{
    protected Driver Game { get; } = new();

    protected static MorvaIAP Iap => MorvaIAP.Instance;

    public void Dispose() => Game.Dispose();

    /// <param name="settings">The text of "host.json".</param>
    /// <param name="prepare">Runs between the host's start and the services'.</param>
    protected void Start(string settings = "{}", Platform platform = Platform.WindowsPlayer, Action? prepare = null)
    {
        File.WriteAllText(Game.PathOf(HostSettings.kFileName), settings);
        Runtime.Platform = platform;
        Game.StartHost();
        prepare?.Invoke();
        OnlineParamManager.Instance.Init();
        AdRemoveHelper.UpdateAdIsRemoved();

        LevelManager.BundlePath = Game.PathOf("levels");
        var levels = Enumerable.Range(0, 5).Select(_ => new BubbleLevelDefScriptableObject());
        LevelBundle.Write(LevelManager.BundlePath, new() { levels = [new() { m_levelName = "Main", m_levels = [.. levels] }] });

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

    /// <summary>The lines of the host's event log that went to one tracker.</summary>
    protected List<(string Name, string Parameters)> Events(string tracker) => File.Exists(Game.PathOf(EventLog.kFileName))
        ? [.. File.ReadLines(Game.PathOf(EventLog.kFileName))
            .Select(line => JsonNode.Parse(line)!)
            .Where(line => (string?)line["tracker"] == tracker)
            .Select(line => ((string)line["event"]!, string.Join(
                ' ', line["parameters"]!.AsObject().Select(pair => $"{pair.Key}={pair.Value}"))))]
        : [];

    protected List<string> SentTokens() => Events("attribution").ConvertAll(line => line.Name);
}
