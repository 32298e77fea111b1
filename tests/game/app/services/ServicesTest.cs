using System.Text.Json.Nodes;
using Morva.BubbleGameNS;
using Morva.Host;

namespace Morva.Tests.Services;

/// <summary>
/// The services on the desktop host, with five empty levels and no scenes, screens or application object.
/// </summary>
public abstract class ServicesTest : IDisposable
{
    protected Driver Game { get; } = new();

    protected static MorvaIAP Iap => MorvaIAP.Instance;

    private string EventLogPath => Game.PathOf(EventLog.kFileName);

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

        Game.WithLevels(Enumerable.Range(0, 5).Select(_ => new BubbleLevelDef()));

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
    protected List<(string Name, string Parameters)> Events(string tracker) => File.Exists(EventLogPath)
        ? [.. File.ReadLines(EventLogPath)
            .Select(line => JsonNode.Parse(line)!)
            .Where(line => (string?)line["tracker"] == tracker)
            .Select(line => ((string)line["event"]!, string.Join(
                ' ', line["parameters"]!.AsObject().Select(pair => $"{pair.Key}={pair.Value}"))))]
        : [];

    protected List<string> SentTokens() => Events("attribution").ConvertAll(line => line.Name);
}
