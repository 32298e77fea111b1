/*
 * Checks the rules that keep levels from resembling one another: repeated boards, names that are
 * alike or begin alike, and taught kinds that stay away too long or are too few in their lesson. A
 * test writes small boards, Parse wraps them in complete level texts, and FreshnessCheck.Of
 * returns its findings as lines of text. One call can report under several rules, so tests pick
 * out the findings they mean by their words. Changed makes the disguised copies that the board
 * rules have to see through.
 */
namespace Morva.Tests;

public sealed class FreshnessCheckTests
{
    /// <summary>Five rows with gaps in each, so that their outline alone is a shape.</summary>
    private const string kBoard = """
          r   r   .   y   y   .   b   b   .   g   g
            r   .   y   y   .   b   b   .   g   g
          r   r   .   y   .   y   b   b   .   g   .
            r   .   y   y   .   b   .   .   g   g
          r   .   .   y   y   .   b   b   .   g   g
        """;

    /// <summary>
    /// The numbers of levels still to be redrawn. With none in it, a repeat is an error rather than
    /// a warning.
    /// </summary>
    private static readonly HashSet<int> s_allRedrawn = [];

    /// <summary>
    /// The changes run from mild to severe. Swapping colours one for one or painting y as r leaves
    /// enough to call the copy recoloured; "y&gt;r b&gt;g" merges two pairs, so only the gaps still
    /// give it away. With two rows on top, the copied rows no longer start at the same height, and
    /// the match must be found further down.
    /// </summary>
    [Theory]
    [InlineData("r>g y>b b>r g>y", "recoloured")]
    [InlineData("y>*", "recoloured")]
    [InlineData("y>r", "recoloured")]
    [InlineData("y>r b>g", "in outline")]
    [InlineData("mirror", "kinds swapped, mirrored")]
    [InlineData("mirror r>y b>g", "in outline, mirrored")]
    [InlineData("two rows on top", "those of level 1 from its row 1, recoloured")]
    public void ABoardThatAnEarlierLevelHasIsFound(string change, string words)
    {
        var findings = Check([kBoard, Changed(kBoard, change)]);

        Assert.Contains(findings, finding => finding.StartsWith("a.txt(", StringComparison.Ordinal)
            && finding.Contains(": error: These 5 rows are those of level 1") && finding.Contains(words));
    }

    /// <summary>
    /// Solid rows have no outline to tell, so a copy with one colour painted over another is found by its pattern
    /// alone.
    /// </summary>
    [Theory]
    [InlineData("g>y", "recoloured")]
    [InlineData("mirror b>r", "recoloured or with kinds swapped, mirrored")]
    public void ASolidBoardWithTwoColoursPaintedAsOneIsFound(string change, string words)
    {
        const string kSolid = " r r y y g b g y y b b\n r y g g b b g r y r\n y g g b b r b y g g y\n"
            + " g g b b r r b y g g\n b b r r y y y r g b b\n";

        var findings = Check([kSolid, Changed(kSolid, change)]);

        Assert.Contains(findings, finding => finding.Contains(": error: These 5 rows are those of level 1")
            && finding.Contains(words));
    }

    [Fact]
    public void SolidRowsOfAnotherPictureAreNoRepeat()
    {
        // The outlines are the same, as neither board has a gap. Yet no recolouring leads from one
        // to the other: r would have to become y in the first row and b in the last, and going
        // back, b would have to become both b and r.
        const string kStripes = " r r r r r r r r r r r\n y y y y y y y y y y\n b b b b b b b b b b b\n"
            + " g g g g g g g g g g\n r r r r r r r r r r r\n";
        const string kOtherStripes = " y y y y y y y y y y y\n r r r r r r r r r r\n b b b b b b b b b b b\n"
            + " g g g g g g g g g g\n b b b b b b b b b b b\n";

        Assert.Empty(Check([kStripes, kOtherStripes]));
    }

    [Fact]
    public void ALevelStillToBeRedrawnIsWarnedOfAndNotFailed()
    {
        var levels = Parse([kBoard, Changed(kBoard, "mirror")]);

        // Level 2 is the copy and is in the set, so its repeat becomes a warning. The same board
        // with an empty set is an error.
        string finding = Assert.Single(FreshnessCheck.Of(levels, [], new HashSet<int> { 2 }));

        Assert.True(FreshnessCheck.IsWarning(finding));
        Assert.Contains("not yet redrawn", finding);
    }

    [Theory]
    [InlineData(5, 0)]
    [InlineData(7, 2)]
    public void NoWordBeginsMoreThanAHandfulOfNames(int beetles, int mistakes)
    {
        // Eight different boards, so that only the names can offend. With seven beetles, the sixth
        // and seventh go past the limit of five, which gives two findings.
        string[] boards = [.. Enumerable.Range(0, 8).Select(index => Row(index))];
        var levels = Parse(boards, number => number <= beetles ? $"Beetle No. {number}" : $"Moth {number}");

        var findings = FreshnessCheck.Of(levels, [], s_allRedrawn).Where(finding => finding.Contains("names begin"));

        Assert.Equal(mistakes, findings.Count(finding => finding.Contains("\"Beetle\"; at most 5")));
    }

    /// <summary>
    /// Case, spaces, hyphens and a plural ending do not make a name new. Longer names that merely
    /// contain the earlier one, as words or as letters, do.
    /// </summary>
    [Theory]
    [InlineData("Puffer Fish", "Pufferfish", true)]
    [InlineData("Ferris Wheel", "ferris wheels", true)]
    [InlineData("Hot-air Balloon", "Hot Air Balloon", true)]
    [InlineData("Fox", "Fox in the Woods", false)]
    [InlineData("Owl", "Bowl", false)]
    public void ANameThatAnEarlierLevelHasIsFound(string first, string second, bool isFound)
    {
        var levels = Parse([Row(0), Row(1)], number => number == 1 ? first : second);

        var findings = FreshnessCheck.Of(levels, [], s_allRedrawn).Where(finding => finding.Contains("The name"));

        Assert.Equal(isFound ? 1 : 0, findings.Count(finding => finding.Contains("is that of level 1 again")));
    }

    [Theory]
    [InlineData(32, null)]
    [InlineData(33, "Bomb is back after 31 levels")]
    [InlineData(0, "Bomb is unseen in the last 39")]
    public void ATaughtKindComesBackWithinThirtyLevels(int returnsIn, string? words)
    {
        // The bomb is in level 1 and once more in level returnsIn. A return in level 32 leaves 30
        // levels between, which is allowed; 33 leaves 31. No level has the number 0, so that case
        // never returns and the last 39 of the 40 levels lack it.
        var boards = Enumerable.Range(1, 40)
            .Select(number => number == 1 || number == returnsIn ? " r r * r r r r r r r r" : Row(number)).ToList();

        var findings = FreshnessCheck.Of(Parse(boards), [], s_allRedrawn).Where(finding => finding.Contains("Bomb"));

        if (words == null)
        {
            Assert.Empty(findings);
        }
        else
        {
            Assert.Contains(words, Assert.Single(findings));
        }
    }

    /// <summary>
    /// The boards differ by one bomb: three are too few for a lesson and four are enough.
    /// </summary>
    [Theory]
    [InlineData(" r * r * r * r r r r r", true)]
    [InlineData(" r * r * r * r * r r r", false)]
    public void ALessonHoldsEnoughOfWhatItTeaches(string board, bool isTooLittle)
    {
        var findings = FreshnessCheck.Of(Parse([board]), [new() { levelIndex = 1, iconName = "Bomb" }], s_allRedrawn);

        Assert.Equal(isTooLittle, findings.Any(finding => finding.Contains("teaches Bomb with 3 of it")));
    }

    private static List<string> Check(IEnumerable<string> boards) =>
        [.. FreshnessCheck.Of(Parse(boards), [], s_allRedrawn)];

    /// <summary>
    /// Numbers the boards from 1 in their order and gives each level four heading lines. Trailing
    /// newlines are trimmed and one is put back, since some boards end with one and others do not,
    /// and the next heading must start on its own line.
    /// </summary>
    private static List<LevelSource> Parse(IEnumerable<string> boards, Func<int, string>? name = null)
    {
        var texts = boards.Select((board, index) =>
            $"level {index + 1}: {name?.Invoke(index + 1) ?? $"Level {index + 1}"}\nshots 5\nstars 1 2 3\n"
            + $"colors r y g b\n{board.TrimEnd('\n')}\n");
        return LevelText.Parse("a.txt", string.Concat(texts));
    }

    /// <summary>A one-row board unlike those of the other numbers.</summary>
    private static string Row(int number) =>
        " " + string.Join(' ', Enumerable.Range(0, 11).Select(place => ((number >> (place % 6)) & 1) == 0 ? "r" : "y"));

    /// <summary>Swaps signs as "a>b c>d", mirrors, or puts two rows of its own above the board.</summary>
    private static string Changed(string board, string change)
    {
        // Only the order of the cells is kept. The indent of a row is lost here and comes back as
        // a single space below.
        var rows = board.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(row => row.Split(' ', StringSplitOptions.RemoveEmptyEntries)).ToList();
        if (change == "two rows on top")
        {
            // Two rows, of 11 and 10 cells, so that the board's own rows still fall where their
            // lengths fit the alternation.
            return " b b b b b b b b b b b\n y y y y y y y y y y\n" + board;
        }

        if (change.StartsWith("mirror", StringComparison.Ordinal))
        {
            // Each row is turned round within its own length. What follows "mirror" is read as
            // swaps, and nothing after it means no swaps.
            rows = rows.ConvertAll(row => row.Reverse().ToArray());
            change = change["mirror".Length..].Trim();
        }

        // Each cell is looked up once by its old sign, so swaps do not chain: in "r>g g>y" an r
        // becomes g and stays g. Signs without a swap are kept.
        var swaps = change.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .ToDictionary(swap => swap.Split('>')[0], swap => swap.Split('>')[1]);
        return string.Concat(
            rows.Select(row => $" {string.Join(' ', row.Select(cell => swaps.GetValueOrDefault(cell, cell)))}\n"));
    }
}
