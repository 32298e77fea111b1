using Morva.BubbleGameNS;

namespace Morva.Tests;

/// <summary>A level of a file of its own, played by the commands of a drive script.</summary>
public sealed class ScriptJourneys : StagedLevel
{
    [Fact]
    public void AScriptShootsThroughTheIntroAndTheBotPlaysOnToTheEnd()
    {
        string path = Game.PathOf("level.json");
        File.WriteAllText(path, RecordJson.ToJson(LevelSketch.Parse(kWall, shots: 3, queue: "bbb")));
        Game.LaunchLevel(LevelPlay.ReadLevel(path));

        var output = new StringWriter();
        new Script(Game, output).Run(new StringReader("shoot 90\nautoplay\nlist"));

        Assert.Contains("panel RevivePanel", output.ToString());
        Assert.Equal(0, Turret.GetBubbleCount());
        Assert.Equal(3, Level.m_levelStatistic.m_shootColorBubbleCount);
    }

    [Theory]
    [InlineData("""{ "ballCount": 5 }""", "needs \"bubbles\"")]
    [InlineData("""{ "bubbles": [ { "color": 1 } ] }""", "a \"ballCount\"")]
    [InlineData("""{ "ballCount": 5, "bubbles": [ { "color": 1 } ] }""", "has no bubble of a kind")]
    [InlineData("""{ "ballCount": 5, "bubbles": [ { "prefabType": 200 } ] }""", "has no bubble of a kind")]
    [InlineData("""{ "ballCount": 5, "bubbles": [ { "prefabType": 1, "pos": { "x": -6 } } ] }""", "on a cell")]
    [InlineData("""{ "ballCount": 5, "bubbles": [ { "prefabType": 1, "color": 1 } ] }""", "needs \"bubbleColors\"")]
    [InlineData("level 1: First Pop", "is no level")]
    public void AFileThatHoldsNoLevelIsRefusedByName(string text, string reason)
    {
        string path = Game.PathOf("level.json");
        File.WriteAllText(path, text);

        var refusal = Assert.Throws<DriveException>(() => LevelPlay.ReadLevel(path));
        Assert.StartsWith($"{path} is no level", refusal.Message);
        Assert.Contains(reason, refusal.Message);
    }

    [Fact]
    public void ABubbleOfAnUnknownKindIsLeftOutByName_AndTheRestIsPlayed()
    {
        var level = LevelSketch.Parse(kWall, shots: 3, queue: "bbb");
        level.bubbles = [.. level.bubbles, new BubbleDef { pos = new Cell(0, 2), prefabType = (BubblePrefab.Type)77 }];
        string path = Game.PathOf("level.json");
        File.WriteAllText(path, RecordJson.ToJson(level));

        Game.LaunchLevel(LevelPlay.ReadLevel(path));
        Game.UntilPlayable();

        Assert.Equal(21, Level.m_board.m_bubbles.Count);
        Assert.Contains(
            "The level without a number has a bubble of kind 77 at (0, 2), which cannot be played, and it is left out.",
            Assert.Single(Game.Errors));
    }

    [Fact]
    public void AnUnknownCommandIsRefusedWithItsLine()
    {
        Play(LevelSketch.OneShot);

        var refusal = Assert.Throws<DriveException>(
            () => new Script(Game, TextWriter.Null).Run(new StringReader("wait 0.1\nshoot up")));
        Assert.StartsWith("line 2, \"shoot up\": \"up\" is not a number.", refusal.Message);
    }
}
