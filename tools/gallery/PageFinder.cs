using System.Text.RegularExpressions;

namespace Morva.Tools;

/// <summary>
/// Finds one page of the gallery by its name among the pages that the groups list, and draws only the group that holds
/// it, as the gallery draws it, until the page shows; there it stops.
/// </summary>
public sealed partial class PageFinder(IEnumerable<IGalleryPages> groups)
{
    private readonly IGalleryPages[] m_groups = [.. groups];

    /// <summary>Every group's pages, group by group.</summary>
    public IReadOnlyList<(string Group, string Page)> Index =>
        [.. m_groups.SelectMany(group => group.Pages.Select(page => (group.GetType().Name, page)))];

    /// <summary>The number of the level, for "level 12" and "level12"; none for a name of another form.</summary>
    public static int? LevelIn(string target) =>
        LevelName().Match(target.Trim()) is { Success: true } match ? int.Parse(match.Groups[1].Value) : null;

    /// <summary>
    /// Whether the page answers to the name asked for: its whole name, or its popup's name, which is what comes before
    /// its first dot ("WinPanel" for "WinPanel.hard"). Case does not count.
    /// </summary>
    public static bool Answers(string page, string target) =>
        page.Equals(target, StringComparison.OrdinalIgnoreCase)
        || (page.StartsWith(target, StringComparison.OrdinalIgnoreCase) && page.Length > target.Length
            && page[target.Length] == '.');

    /// <summary>
    /// Draws the groups that hold a page that answers to the name, and hands that page's game, still running, to the
    /// one who shows it; that page's name comes with it. A page whose whole name is asked for is found before one that
    /// only shares its popup. Fails at once, with the names that come closest, when no page answers.
    /// </summary>
    public void Show(Gallery gallery, string target, Action<Driver, string> show)
    {
        var index = Index;
        bool isWhole = index.Any(entry => entry.Page.Equals(target, StringComparison.OrdinalIgnoreCase));
        bool IsAsked(string page) =>
            isWhole ? page.Equals(target, StringComparison.OrdinalIgnoreCase) : Answers(page, target);
        HashSet<string> holding = [.. index.Where(entry => IsAsked(entry.Page)).Select(entry => entry.Group)];
        if (holding.Count == 0)
        {
            throw new DriveException(NotFound(target, index.Select(entry => entry.Page)));
        }

        var previous = gallery.Look;
        gallery.Look = (game, page) =>
        {
            if (IsAsked(page))
            {
                show(game, page);
                throw new PageShownException();
            }
        };
        try
        {
            foreach (IGalleryPages group in m_groups.Where(group => holding.Contains(group.GetType().Name)))
            {
                gallery.Draw(group);
            }
        }
        catch (PageShownException)
        {
            return;
        }
        finally
        {
            gallery.Look = previous;
        }
    }

    /// <summary>The help's list of the pages, a line for each group.</summary>
    public string Describe() => string.Join('\n', Index.GroupBy(entry => entry.Group)
        .Select(group => $"{group.Key}: {string.Join(' ', group.Select(entry => entry.Page))}"));

    private static string NotFound(string target, IEnumerable<string> pages)
    {
        string[] closest = [.. pages.Distinct().OrderBy(page => Distance(page.ToLowerInvariant(), target.ToLowerInvariant()))
            .Take(5)];
        return $"No page is named \"{target}\". The closest: {string.Join(", ", closest)}. \"show\" alone lists them"
            + " all, and \"show level N\" opens a level of the campaign.";
    }

    // The edits that turn one name into the other.
    private static int Distance(string from, string to)
    {
        int[] row = [.. Enumerable.Range(0, to.Length + 1)];
        for (int i = 1; i <= from.Length; i++)
        {
            int diagonal = row[0];
            row[0] = i;
            for (int j = 1; j <= to.Length; j++)
            {
                int above = row[j];
                row[j] = Math.Min(Math.Min(row[j] + 1, row[j - 1] + 1), diagonal + (from[i - 1] == to[j - 1] ? 0 : 1));
                diagonal = above;
            }
        }

        return row[to.Length];
    }

    [GeneratedRegex(@"^level\s*(\d{1,5})$", RegexOptions.IgnoreCase)]
    private static partial Regex LevelName();

    private sealed class PageShownException : Exception;
}
