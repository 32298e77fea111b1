using Morva.Host;
using Morva.Tools;

namespace Morva.Tests;

/// <summary>How "show" finds the page that it is asked for, and what it says when there is none.</summary>
public sealed class PageFinderTests : IDisposable
{
    private readonly string m_index = Path.Combine(Directory.CreateTempSubdirectory("pages-").FullName, "pages.txt");
    private readonly List<string> m_drawn = [];

    public void Dispose() => Directory.Delete(Path.GetDirectoryName(m_index)!, recursive: true);

    [Theory]
    [InlineData("WinPanel.hard", "WinPanel.hard", true)]
    [InlineData("WinPanel.hard", "winpanel.HARD", true)]
    [InlineData("WinPanel.hard", "WinPanel", true)]
    [InlineData("WinPanelOld", "WinPanel", false)]
    [InlineData("WinPanel", "WinPanel.hard", false)]
    [InlineData("WinPanel.hard", "Panel.hard", false)]
    public void APageAnswersToItsWholeNameOrToItsPopups(string page, string target, bool answers) =>
        Assert.Equal(answers, PageFinder.Answers(page, target));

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
    public void TheWalkStopsAtTheFirstPageThatAnswers_AndHandsItsGameOver()
    {
        var finder = Finder(("First", ["A", "WinPanel.counting", "WinPanel"]), ("Second", ["B"]));
        string? shown = null;

        finder.Show(NewGallery(), "winpanel", (game, page) => shown = $"{page} {game.FramesRun}");

        Assert.Equal("WinPanel.counting 0", shown);
        Assert.Equal(["First.A", "First.WinPanel.counting"], m_drawn);
    }

    [Fact]
    public void OnceAllPagesAreKnown_AWholeNameIsFoundBeforeAPageThatSharesItsPopup_InTheGroupThatHeldIt()
    {
        var groups = Groups(("First", ["A"]), ("Second", ["WinPanel.counting", "WinPanel"]));
        new PageFinder(groups, m_index).List(NewGallery());
        m_drawn.Clear();
        string? shown = null;

        new PageFinder(groups, m_index).Show(NewGallery(), "WinPanel", (_, page) => shown = page);

        Assert.Equal("WinPanel", shown);
        Assert.Equal(["Second.WinPanel.counting", "Second.WinPanel"], m_drawn);
    }

    [Fact]
    public void ANameThatNoPageAnswersToFailsWithTheClosestNames_AtOnceOnceThePagesAreKnown()
    {
        var groups = Groups(("First", ["WinPanel", "LosePanel"]), ("Second", ["ShopPanel"]));
        var finder = new PageFinder(groups, m_index);

        var walked = Assert.Throws<DriveException>(() => finder.Show(NewGallery(), "WinPanle", (_, _) => { }));
        int drawn = m_drawn.Count;
        var known = Assert.Throws<DriveException>(
            () => new PageFinder(groups, m_index).Show(NewGallery(), "WinPanle", (_, _) => { }));

        Assert.StartsWith("No page is named \"WinPanle\". The closest: WinPanel, LosePanel, ShopPanel.", walked.Message);
        Assert.Equal(walked.Message, known.Message);
        Assert.Equal((3, 3), (drawn, m_drawn.Count));
        Assert.Contains("Second: ShopPanel", new PageFinder(groups, m_index).Describe());
    }

    private PageFinder Finder(params (string Group, string[] Pages)[] groups) => new(Groups(groups), m_index);

    private IGalleryPages[] Groups(params (string Group, string[] Pages)[] groups) =>
        [.. groups.Select(group => group.Group == nameof(First)
            ? (IGalleryPages)new First(group.Pages, m_drawn)
            : new Second(group.Pages, m_drawn))];

    private static Gallery NewGallery() => new(new LaunchOptions(), Translations.kDefaultLanguage, (_, _) => { });

    // The walk tells groups apart by the names of their classes.
    private abstract class FakePages(string[] pages, List<string> drawn) : IGalleryPages
    {
        public void Draw(Gallery gallery)
        {
            gallery.NewGame();
            foreach (string page in pages)
            {
                drawn.Add($"{GetType().Name}.{page}");
                gallery.Take(page);
            }
        }
    }

    private sealed class First(string[] pages, List<string> drawn) : FakePages(pages, drawn);

    private sealed class Second(string[] pages, List<string> drawn) : FakePages(pages, drawn);
}
