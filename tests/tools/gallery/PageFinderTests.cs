/*
 * Checks how a page name leads to one drawn page, using fake groups in place of real ones.
 * PageFinder picks a group from the names it lists, and the group then draws its pages into a
 * Gallery, announcing each with Take. The fakes write every page they reach into m_drawn, which
 * lets a test see what was drawn as well as what was handed over. The last test skips the finder
 * and gives a group to the gallery directly.
 */
using Morva.Host;
using Morva.Tools;

namespace Morva.Tests;

/// <summary>How "show" finds the page that it is asked for, and what it says when there is none.</summary>
public sealed class PageFinderTests
{
    /// <summary>
    /// Filled by the fakes as "Group.Page" in the order of drawing; they hold this same list, so it
    /// must not be replaced.
    /// </summary>
    private readonly List<string> m_drawn = [];

    /// <summary>
    /// The part before the dot names the popup. "WinPanelOld" shows that a shared beginning is not
    /// enough: the match must end at the dot or at the end of the name. Case does not count.
    /// </summary>
    [Theory]
    [InlineData("WinPanel.hard", "WinPanel.hard", true)]
    [InlineData("WinPanel.hard", "winpanel.HARD", true)]
    [InlineData("WinPanel.hard", "WinPanel", true)]
    [InlineData("WinPanelOld", "WinPanel", false)]
    [InlineData("WinPanel", "WinPanel.hard", false)]
    [InlineData("WinPanel.hard", "Panel.hard", false)]
    public void APageAnswersToItsWholeNameOrToItsPopups(string page, string target, bool answers) =>
        Assert.Equal(answers, PageFinder.Answers(page, target));

    /// <summary>
    /// Null means that the target is no request for a level. "Levels.001-020.1" begins with the
    /// word and holds digits, yet stays a page name.
    /// </summary>
    [Theory]
    [InlineData("level 12", 12)]
    [InlineData("Level12", 12)]
    [InlineData(" LEVEL  7 ", 7)]
    [InlineData("level", null)]
    [InlineData("level x", null)]
    [InlineData("Levels.001-020.1", null)]
    public void ALevelIsAskedForByItsNumber(string target, int? number) =>
        Assert.Equal(number, PageFinder.LevelIn(target));

    [Fact]
    public void OnlyTheGroupThatHoldsThePageIsDrawn_UpToThePage_AndItsGameIsHandedOver()
    {
        var finder = Finder(("First", ["A"]), ("Second", ["B", "WinPanel.counting", "C"]));
        string? shown = null;

        // "winpanel" is nobody's whole name, so it falls to the popup of "WinPanel.counting". The
        // first group is never drawn, and "C" is missing from the list because drawing breaks off
        // at the page found.
        finder.Show(NewGallery(), "winpanel", (game, page) => shown = $"{page} {game.FramesRun}");

        Assert.Equal("WinPanel.counting 0", shown);
        Assert.Equal(["Second.B", "Second.WinPanel.counting"], m_drawn);
    }

    [Fact]
    public void AWholeNameIsFoundBeforeAPageThatSharesItsPopup()
    {
        // The first group's page would answer by its popup, but the exact name in the second group
        // wins. "WinPanel.hard" is still drawn, as it comes before the wanted page in that group.
        var finder = Finder(("First", ["WinPanel.counting"]), ("Second", ["WinPanel.hard", "WinPanel"]));
        string? shown = null;

        finder.Show(NewGallery(), "WinPanel", (_, page) => shown = page);

        Assert.Equal("WinPanel", shown);
        Assert.Equal(["Second.WinPanel.hard", "Second.WinPanel"], m_drawn);
    }

    [Fact]
    public void ANameThatNoPageAnswersToFailsAtOnceWithTheClosestNames_AndTheHelpListsThePagesWithoutDrawing()
    {
        var finder = Finder(("First", ["WinPanel", "LosePanel"]), ("Second", ["ShopPanel"]));

        var error = Assert.Throws<DriveException>(() => finder.Show(NewGallery(), "WinPanle", (_, _) => { }));

        Assert.StartsWith("No page is named \"WinPanle\". The closest: WinPanel, LosePanel, ShopPanel.", error.Message);
        // The names come from the groups' Pages alone, one line to a group, which is why nothing
        // has been drawn.
        Assert.Equal("First: WinPanel LosePanel\nSecond: ShopPanel", finder.Describe());
        Assert.Empty(m_drawn);
    }

    [Theory]
    [InlineData(new[] { "A", "B" }, new[] { "A", "B", "C" }, "First takes the page \"C\", which it does not list.")]
    [InlineData(new[] { "A", "B", "C" }, new[] { "A", "C" }, "First lists pages that it did not take: B.")]
    public void TheGalleryFailsOnAGroupWhosePagesAreNotTheOnesItLists(string[] listed, string[] taken, string error)
    {
        using var gallery = NewGallery();

        // The list and the pages taken are compared both ways: a page taken but not listed fails,
        // and so does one listed but not taken.
        var thrown = Assert.Throws<DriveException>(() => gallery.Draw(new First(listed, m_drawn, taken)));

        Assert.Equal(error, thrown.Message);
    }

    /// <summary>
    /// Any group name but "First" makes a Second, so a test can tell two groups apart and no more.
    /// </summary>
    private PageFinder Finder(params (string Group, string[] Pages)[] groups) =>
        new([.. groups.Select(group => group.Group == nameof(First)
            ? (IGalleryPages)new First(group.Pages, m_drawn)
            : new Second(group.Pages, m_drawn))]);

    private static Gallery NewGallery() => new(new LaunchOptions(), Translations.kDefaultLanguage, (_, _) => { });

    // The finder tells groups apart by the names of their classes.
    private abstract class FakePages(string[] pages, List<string> drawn, string[]? taken) : IGalleryPages
    {
        public IEnumerable<string> Pages => pages;

        public void Draw(Gallery gallery)
        {
            // The game must exist before the first Take, since it is what gets handed over with
            // the page.
            gallery.NewGame();
            foreach (string page in taken ?? pages)
            {
                // Noted before Take, because Take is where drawing is cut short: the loop has no
                // exit of its own, and the page asked for must still be in the list.
                drawn.Add($"{GetType().Name}.{page}");
                gallery.Take(page);
            }
        }
    }

    private sealed class First(string[] pages, List<string> drawn, string[]? taken = null)
        : FakePages(pages, drawn, taken);

    private sealed class Second(string[] pages, List<string> drawn) : FakePages(pages, drawn, null);
}
