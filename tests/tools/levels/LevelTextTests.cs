/*
 * Follows a level from its text to the bundle, and checks the mistakes found on the way.
 * LevelText.Parse throws at a text it cannot read, LevelCheck.Of lists what makes a readable level
 * unplayable, and CampaignCheck.Of looks at levels side by side. Their messages begin with the
 * file and line, so the tests count lines from the fixed heading. The first test alone goes
 * through real files, writing a bundle and reading it back.
 */
using Morva.BubbleGameNS;
using Kind = Morva.BubbleGameNS.BubblePrefab.Type;
using Tag = Morva.BubbleGameNS.BubbleTagDef.Tag;

namespace Morva.Tests;

public sealed class LevelTextTests
{
    private const string kHeading = "level 1: Test\nshots 5\nstars 1 2 3\ncolors r y b\n";
    /// <summary>
    /// A full top row of 11 cells for other rows to hang from; the row after it must have 10.
    /// </summary>
    private const string kRoof = " r r r r r r r r r r r\n";

    [Fact]
    public void APictureBecomesTheLevelThatTheBundleShips()
    {
        const string kText = kHeading + """
            hard ; a comment
            queue b r
                R   ry~ Cb  b|8 .   /   \   _   _   _
              +   y6  .   .   .   /   .   \   .   .   <
                .   .   .   .   /   .   .   \   .   .
            """;
        using var game = new Driver();
        Directory.CreateDirectory(game.PathOf("levels/Main"));
        File.WriteAllText(game.PathOf("levels/Main/a.txt"), kText);

        // The level goes out to disk and is opened again, so the values below have survived both
        // the parsing and the bundle's own format.
        LevelBundle.Write(game.PathOf("bundle"), LevelLibrary.Read(game.PathOf("levels")).ToBundle());

        using var bundle = LevelBundle.Open(game.PathOf("bundle"));
        var level = (BubbleLevelDef)bundle.LoadInfo().levels[0].m_levels[0].GetLevelDef();
        // Throws if two bubbles share a cell, so this also checks that places are unique. The
        // picture's first cell is at (-5, 3), and y falls by one with each row.
        var at = level.bubbles.ToDictionary(bubble => (bubble.pos.x, bubble.pos.y));
        Assert.Equal((5, true, 1), (level.ballCount, level.isHard, level.gemCount));
        Assert.Equal([4, 1], level.shootQueue);
        Assert.Equal((1, 2, Tag.Clouded), (at[(-4, 3)].color, at[(-4, 3)].extraPigment, at[(-4, 3)].tags));
        Assert.Equal((Kind.Chameleon, 4), (at[(-3, 3)].prefabType, at[(-3, 3)].fragileColor));
        Assert.True(at[(-2, 3)].blockerCloseState && at[(-5, 2)].modifiedAddState);
        Assert.Equal([new BugPlacement(-2, 3, 0), new BugPlacement(-4, 2, 1)], level.bugs);
        // A slate covers three cells, and its middle one comes first. The strokes "/" stand in the
        // sixth cell of the first two rows and the fifth of the third, which are (0, 3), (0, 2)
        // and (-1, 1); three strokes thus become one slate and not three.
        Assert.Equal(
            [
                [new(0, 2), new(-1, 1), new(0, 3)],
                [new(2, 2), new(2, 1), new(1, 3)],
                [new(3, 3), new(2, 3), new Cell(4, 3)],
            ],
            level.bubbles.Where(bubble => bubble.prefabType == Kind.Slate).Select(slate =>
                BubblePattern.GetOffsetPoints(slate.pos, BubblePattern.Type.Flat3, slate.rotation)
                    .Select(delta => slate.pos + delta).ToArray()));
    }

    /// <summary>
    /// A setting or board that is missing has no line of its own and is reported on the level's
    /// first line, 1. Other mistakes are reported on the line that holds them.
    /// </summary>
    [Theory]
    [InlineData(kRoof, 1, "begins with")]
    [InlineData("level 1: Test\nshots many", 2, "no number")]
    [InlineData("level 1: Test\nshots 5\n" + kRoof, 1, "lacks a \"stars\"")]
    [InlineData(kHeading, 1, "no board")]
    [InlineData(kHeading + "shots 6", 5, "already")]
    [InlineData(kHeading + "queue r x", 5, "no colour")]
    [InlineData(kHeading + "subject Cake", 5, "one word in small letters")]
    [InlineData(kHeading + "subject layer cake", 5, "one word in small letters")]
    [InlineData(kHeading + kRoof + kRoof, 6, "should have 10 cells, not 11")]
    [InlineData(kHeading + kRoof + " x . . . . . . . . .", 6, "'x' is no bubble")]
    [InlineData(kHeading + kRoof + " Ry . . . . . . . . .", 6, "'y' is no mark")]
    [InlineData(kHeading + kRoof + " rr . . . . . . . . .", 6, "'r' is no mark")]
    [InlineData(kHeading + kRoof + " ryb . . . . . . . . .", 6, "'b' is no mark")]
    [InlineData(kHeading + kRoof + " _! _ _ . . . . . . .", 6, "'!' is no mark")]
    [InlineData(kHeading + kRoof + " . . . . . . . . _ _", 6, "three equal signs")]
    public void AMistakeInTheTextIsReportedWithItsLine(string text, int line, string words)
    {
        // Parsing stops at a mistake by throwing, so there is one message to look at, unlike the
        // lists of the later checks.
        string message = Assert.Throws<LevelTextException>(() => LevelText.Parse("a.txt", text)).Message;

        Assert.StartsWith($"a.txt({line}): error: ", message);
        Assert.Contains(words, message);
    }

    [Theory]
    [InlineData(kRoof + " . . . . . . . . . .\n . r . . . . . . . . .", 7, "Bubble 2 of the row hangs from nothing")]
    [InlineData(kRoof + " . . . . . . . . . .\n . r! . . . . . . . . .", 7, "hangs from nothing")]
    [InlineData(kRoof + " . . . . . . . . . .\n . r! r . . . . . . . .", 0, null)]
    [InlineData(" R # r r r r r r r r r\n @ . . . . . . . . .", 5, "sealed off")]
    [InlineData(" R r r r r r r r r r r\n # . . . . . . . . .", 0, null)]
    [InlineData(" = = = = = = = = = = =", 1, "neither a colour bubble nor a gem")]
    [InlineData(kRoof + " *~ . . . . . . . . .", 6, "cannot carry Clouded")]
    [InlineData(kRoof + " rg . . . . . . . . .", 6, "not listed")]
    [InlineData(kRoof + " r86 . . . . . . . . .", 6, "more than one bug")]
    [InlineData(kRoof + " _8 _ _6 . . . . . . .", 6, "more than one bug")]
    [InlineData(kRoof + " W . . . . . . . . .", 6, "edge of the board")]
    [InlineData(" r r W r r r r r r r r", 5, "edge of the board")]
    [InlineData(kRoof + " . W r W . . . . . .", 6, "too close")]
    [InlineData(kRoof + " . W r r W . . . . .", 0, null)]
    [InlineData(kRoof + " . M . . . . . . . .", 6, "nothing below")]
    [InlineData(" r& r r r r r r r r r r", 5, "no plain bubble above")]
    [InlineData("queue r r r r r r\n" + kRoof, 5, "longer than the shots")]
    public void AnUnplayableLevelIsReportedWithItsLine(string rest, int line, string? words)
    {
        var mistakes = LevelCheck.Of(LevelText.Parse("a.txt", kHeading + rest)[0]);

        // Needed beside the next check, which passes on an empty list. Together they demand at
        // least one mistake for a bad level, and that all of them are of the expected kind and
        // line.
        Assert.Equal(words != null, mistakes.Count > 0);
        Assert.All(mistakes, mistake => Assert.Matches($@"^a.txt\({line}\): error: .*{words}", mistake));
    }

    [Theory]
    [InlineData("shots 5", "shots 0", 2, "no shots")]
    [InlineData("stars 1 2 3", "stars 1 3 3", 3, "ascending")]
    [InlineData("stars 1 2 3", "stars 0 2 3", 3, "positive")]
    [InlineData("colors r y b", "colors r y r", 4, "listed twice")]
    public void ABadSettingIsReportedWithItsLine(string good, string bad, int line, string words)
    {
        // Only the one setting is spoiled and the board is playable, so exactly one mistake may
        // come back.
        var mistakes = LevelCheck.Of(LevelText.Parse("a.txt", kHeading.Replace(good, bad) + kRoof)[0]);

        Assert.Matches($@"^a.txt\({line}\): error: .*{words}", Assert.Single(mistakes));
    }

    [Fact]
    public void TheCampaignMustExplainWhatIsNewAndNeverRepeatItself()
    {
        string[] boards = [" r r y y y . . . . . .", " . . . . . . r r r b b", " r r * . . . . . . . ."];
        var texts = boards.Select((board, index) => $"{kHeading.Replace("level 1", $"level {index + 1}")}{board}\n");
        var levels = LevelText.Parse("a.txt", string.Concat(texts));

        var mistakes = CampaignCheck.Of(levels, [new() { levelIndex = 2, iconName = "Bomb" }]).ToList();

        Assert.Contains("a.txt(6): error: This is level 1 again, recoloured or mirrored.", mistakes);
        Assert.Contains(mistakes, mistake => mistake.StartsWith("a.txt(11): error: Bomb is new here"));
        Assert.Contains(mistakes, mistake => mistake.Contains("Bomb is in 1 levels"));
    }
}
