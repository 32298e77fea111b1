using System.Text.Json.Nodes;
using Morva.Host;

namespace Morva.Tests;

/// <summary>The base of every test that needs a fresh engine and a save directory of its own.</summary>
public abstract class DrivenTest : IDisposable
{
    protected DrivenTest() : this(new LaunchOptions())
    {
    }

    protected DrivenTest(LaunchOptions options) => Game = new Driver(options);

    protected Driver Game { get; }

    protected static GameStorage.Data Saved => GameStorage.GetData();

    protected static int CoinCount => Stock(GameItemName.Name.Coin);

    public virtual void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static int Stock(GameItemName.Name item) => GameItem.Of(item).value;

    /// <summary>The lines of the host's event log that went to one tracker.</summary>
    protected List<(string Name, string Parameters)> Events(string tracker)
    {
        string path = Game.PathOf(EventLog.kFileName);
        return
        [
            .. from text in File.Exists(path) ? File.ReadLines(path) : []
               let line = JsonNode.Parse(text)!
               where (string?)line["tracker"] == tracker
               let parameters = line["parameters"]!.AsObject().Select(pair => $"{pair.Key}={pair.Value}")
               select ((string)line["event"]!, string.Join(' ', parameters)),
        ];
    }
}
