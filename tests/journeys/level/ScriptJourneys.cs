/*
 * Checks levels read from a JSON file and the script commands that play them. Most tests write a
 * sketch, whole or altered, to level.json in the game's folder and read it back with
 * LevelPlay.ReadLevel. The rule under test is that a file that cannot be played at all is refused
 * with a DriveException naming its path and the reason, while a single bad bubble or colour is
 * left out with a logged error and the rest is played. Script runs its commands line by line
 * against the same Game.
 */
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
        // No wait for the intro comes first, so the opening shot has to cope with that itself.
        // Autoplay spends the other two shots, and list writes the open panel to the output.
        new Script(Game, output).Run(new StringReader("shoot 90\nautoplay\nlist"));

        Assert.Contains("panel RevivePanel", output.ToString());
        Assert.Equal(0, Turret.GetBubbleCount());
        Assert.Equal(3, Level.m_levelStatistic.m_shootColorBubbleCount);
    }

    /// <summary>
    /// Each text breaks one rule, and the second argument is the part of the message that names it.
    /// For example, a ballCount left out is read as 0 and refused for having no shots, while -5 is
    /// reported as it stands. The last text is not JSON at all.
    /// </summary>
    [Theory]
    [InlineData("""{ "ballCount": 5 }""", "no bubble that can be played")]
    [InlineData("""{ "bubbles": [ { "color": 1 } ] }""", "has no shots, as its \"ballCount\" is 0")]
    [InlineData("""{ "ballCount": -5, "bubbleColors": [1], "bubbles": [ { "prefabType": 1 } ] }""", "is -5")]
    [InlineData("""{ "ballCount": 5, "bubbles": [ { "color": 1 } ] }""", "no bubble that can be played")]
    [InlineData("""{ "ballCount": 5, "bubbles": [ { "prefabType": 200 } ] }""", "none is of a known kind")]
    [InlineData("""{ "ballCount": 5, "bubbles": [ { "prefabType": 1, "pos": { "x": -6 } } ] }""", "11 cells wide")]
    [InlineData("""{ "ballCount": 5, "bubbles": [ { "prefabType": 1, "extraPigment": 200 } ] }""", "known colours")]
    [InlineData("""{ "ballCount": 5, "bubbles": [ { "prefabType": 1, "color": 1 } ] }""", "no colour for its shots")]
    [InlineData(
        """{ "ballCount": 5, "bubbleColors": [0, 9, 200], "bubbles": [ { "prefabType": 1 } ] }""",
        "no colour for its shots")]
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
        // Appended below the wall, so that the level has 22 bubbles, of which the one of kind 77
        // cannot be played.
        level.bubbles = [.. level.bubbles, new BubbleDef { pos = new Cell(0, 2), prefabType = (BubblePrefab.Type)77 }];
        string path = Game.PathOf("level.json");
        File.WriteAllText(path, RecordJson.ToJson(level));

        Game.LaunchLevel(LevelPlay.ReadLevel(path));
        Game.UntilPlayable();

        // The 21 bubbles of the sketch are all there, and the one error names the kind and cell of
        // the bubble left out.
        Assert.Equal(21, Level.m_board.m_bubbles.Count);
        Assert.Contains(
            "The level without a number has a bubble of kind 77 at (0, 2), which cannot be played, and it is left out.",
            Assert.Single(Game.Errors));
    }

    [Fact]
    public void ALevelOfMoreRowsThanTheBoardHoldsIsRefusedNamingTheLimit()
    {
        var level = LevelSketch.Parse(kWall);
        // One bubble in each of 10,000 rows, so the span is what breaks the limit of 400.
        level.bubbles = [.. Enumerable.Range(0, 10_000).Select(row => new BubbleDef
        {
            pos = new Cell(0, row), prefabType = BubblePrefab.Type.Color, color = 1,
        })];
        string path = Game.PathOf("level.json");
        File.WriteAllText(path, RecordJson.ToJson(level));

        var refusal = Assert.Throws<DriveException>(() => LevelPlay.ReadLevel(path));
        Assert.Equal($"{path} is no level: its bubbles span 10000 rows, and a level may span at most 400.", refusal.Message);
    }

    [Theory]
    [InlineData(10_000_000)]
    [InlineData(-2_000_000_000)]
    public void ALevelFarFromTheFirstRowIsRefusedNamingTheLimit_AndOneAtTheLimitIsPlayed(int row)
    {
        var level = LevelSketch.Parse(kWall, shots: 3);
        string path = Game.PathOf("level.json");
        // The sketch itself is a few rows high, so here the distance from row 0 is refused and not
        // the span.
        File.WriteAllText(path, RecordJson.ToJson(At(level, row)));

        var refusal = Assert.Throws<DriveException>(() => LevelPlay.ReadLevel(path));
        Assert.Equal(
            $"{path} is no level: a bubble lies in row {row}, and a level's bubbles lie no farther than row 100000 "
            + "either way.",
            refusal.Message);

        // Math.Sign keeps the side, so the two cases become rows 100000 and -100000, the farthest
        // that are allowed. One turn from 3 shots leaving 2 shows that the level can really be
        // played out there.
        File.WriteAllText(path, RecordJson.ToJson(At(level, Math.Sign(row) * Board.kFarthestLevelRow)));
        Game.LaunchLevel(LevelPlay.ReadLevel(path));
        Game.UntilPlayable();
        Game.PlayTurn(90);
        Assert.Equal(2, Level.m_turret.GetBubbleCount());

        // The sketch moved so that its row farthest from row 0 is the given one.
        static BubbleLevelDef At(BubbleLevelDef level, int row)
        {
            // Farthest means the largest row on the positive side and the smallest on the
            // negative. If the sketch filled rows 0 and 1, a target of 100000 would move them to
            // 99999 and 100000, and a target of -100000 to -100000 and -99999.
            int farthest = row > 0 ? level.bubbles.Max(bubble => bubble.pos.y) : level.bubbles.Min(bubble => bubble.pos.y);
            // Going through JSON makes a separate copy, so the caller's level keeps its rows for
            // the second call.
            var moved = RecordJson.FromJson<BubbleLevelDef>(RecordJson.ToJson(level));
            foreach (var bubble in moved.bubbles)
            {
                bubble.pos = new Cell(bubble.pos.x, bubble.pos.y - farthest + row);
            }

            return moved;
        }
    }

    [Fact]
    public void AShotColourThatIsNoColourIsLeftOutByName_AndTheRestArePlayed()
    {
        var level = LevelSketch.Parse(kWall, shots: 3);
        byte[] colors = level.bubbleColors;
        // One bad value stands at each end, so the reader has to go on after the first and still
        // reach the last. The colours of the sketch are kept in their own variable for the check
        // below.
        level.bubbleColors = [200, .. colors, 9];
        string path = Game.PathOf("level.json");
        File.WriteAllText(path, RecordJson.ToJson(level));

        Game.LaunchLevel(LevelPlay.ReadLevel(path));
        Game.UntilPlayable();
        Game.PlayTurn(90);

        // The colour loaded after a turn must come from the sketch, not from the two values left
        // out.
        Assert.Contains(Turret.GetColorInSlot(0), colors);
        // The errors come in the order of the list, one for each bad value, and there are no
        // others.
        Assert.Equal(
            [$"{path} lists 200 among the colours of its shots: no colour, so left out.",
                $"{path} lists 9 among the colours of its shots: no colour, so left out."],
            Game.Errors);
    }

    [Fact]
    public void AnUnknownCommandIsRefusedWithItsLine()
    {
        Play(LevelSketch.OneShot);

        var refusal = Assert.Throws<DriveException>(
            () => new Script(Game, TextWriter.Null).Run(new StringReader("wait 0.1\nshoot up")));
        // The valid first line makes the refused command the second, which shows that lines are
        // counted from 1. The message repeats the command and names the word that is wrong.
        Assert.StartsWith("line 2, \"shoot up\": \"up\" is not a number.", refusal.Message);
    }
}
