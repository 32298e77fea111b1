/*
 * Checks that no two levels draw the same thing and that no telling word wears out in their names.
 * Parse turns pairs of name and subject into level texts with the same plain board, and
 * SubjectCheck.Of returns its findings as text. The set passed along holds the levels still to be
 * redrawn, which decides who is told to change and whether it is an error or a warning.
 */
namespace Morva.Tests;

public sealed class SubjectCheckTests
{
    /// <summary>
    /// With no level left to redraw, the later of two levels that clash is the one reported, as an
    /// error.
    /// </summary>
    private static readonly HashSet<int> s_allRedrawn = [];

    /// <summary>
    /// Subjects can match without being spelt alike, as "crater" and "volcano" do, and a shared
    /// ending proves nothing: "cupcake" counts as cake, "pancake" does not.
    /// </summary>
    [Theory]
    [InlineData("cake", "cake", true)]
    [InlineData("cake", "cupcake", true)]
    [InlineData("crater", "volcano", true)]
    [InlineData("bells", "bell", true)]
    [InlineData("cake", "pancake", false)]
    [InlineData("lava-lamp", "volcano", false)]
    public void ASubjectDrawnTwiceIsFound(string first, string second, bool isFound)
    {
        var findings = SubjectCheck.Of(Parse([("One", first), ("Two", second)]), s_allRedrawn).ToList();

        Assert.Equal(isFound ? 1 : 0, findings.Count);
        if (isFound)
        {
            Assert.Contains("a.txt(8): error: Level 2 draws", findings[0]);
            Assert.Contains("as level 1 does", findings[0]);
        }
    }

    [Fact]
    public void ALevelWithoutASubjectIsAMistake()
    {
        var levels = LevelText.Parse("a.txt", "level 1: One\nshots 5\nstars 1 2 3\ncolors r y\n r r r r r r r r r r r\n");

        Assert.Contains("a.txt(1): error: The level lacks a \"subject\" line", Assert.Single(SubjectCheck.Of(levels, s_allRedrawn)));
    }

    [Fact]
    public void TheLevelStillToBeRedrawnIsTheOneToldToChange()
    {
        var levels = Parse([("One", "cake"), ("Two", "cupcake")]);

        // Level 1 is the one in the set, so it is reported although it came first.
        string finding = Assert.Single(SubjectCheck.Of(levels, new HashSet<int> { 1 }));

        Assert.True(FreshnessCheck.IsWarning(finding));
        Assert.Contains("Level 1 draws cake, as level 2 does (as \"cupcake\")", finding);
    }

    /// <summary>
    /// Three names may share a word, and each one after them is a finding: five foxes give two.
    /// Plurals, possessives and case do not hide the word, while "the" may be in all five names.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Red Fox", "Fox Den", "Arctic Fox" }, 0)]
    [InlineData(new[] { "Red Fox", "Fox Den", "Arctic Fox", "Foxes at Play" }, 1)]
    [InlineData(new[] { "Red Fox", "Fox's Den", "Arctic Fox", "Fox and Hound", "Old fox" }, 2)]
    [InlineData(new[] { "The Owl", "The Bat", "The Mole", "Up the Hill", "In the Wood" }, 0)]
    public void NoWordButTheSmallOnesIsInMoreThanThreeNames(string[] names, int mistakes)
    {
        // The subjects become "thinga", "thingb" and so on, all different, so that every finding
        // counted is about a name.
        var levels = Parse(names.Select((name, index) => (name, $"thing{(char)('a' + index)}")));

        var findings = SubjectCheck.Of(levels, s_allRedrawn).ToList();

        Assert.Equal(mistakes, findings.Count);
        Assert.All(findings, finding => Assert.Contains("\"fox\", as those of levels 1, 2, 3 do", finding));
    }

    private static List<LevelSource> Parse(IEnumerable<(string Name, string Subject)> levels)
    {
        var texts = levels.Select((level, index) =>
            $"level {index + 1}: {level.Name}\nsubject {level.Subject}\nshots 5\nstars 1 2 3\ncolors r y\n"
            + " r r r r r r r r r r r\n");
        return LevelText.Parse("a.txt", string.Concat(texts));
    }
}
