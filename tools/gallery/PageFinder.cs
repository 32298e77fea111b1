using System.Text.RegularExpressions;

namespace Morva.Tools;

/// <summary>
/// Finds one page of the gallery by its name: the groups are drawn in turn, as the gallery draws them, until one shows
/// the page, and there it stops. The pages of the last full walk are kept, so that the next search starts with the group
/// that held the page, a name that none of them answers to fails at once, and the help can list them.
/// </summary>
public sealed partial class PageFinder(IEnumerable<IGalleryPages> groups, string indexPath)
{
    /// <summary>Where the pages of the last full walk are kept: a line for each, its group, a tab, its name.</summary>
    public static string DefaultIndexPath => Repository.PathOf("artifacts/gallery-pages.txt");

    /// <summary>The pages of the last full walk, group by group in the order of the walk, or none.</summary>
    public IReadOnlyList<(string Group, string Page)> Index { get; private set; } = ReadIndex(indexPath);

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
    /// Draws the groups until a page answers to the name, and hands that page's game, still running, to the one who
    /// shows it; that page's name comes with it. A page whose whole name is asked for is found before one that only
    /// shares its popup. Fails, with the names that come closest, when no page answers.
    /// </summary>
    public void Show(Gallery gallery, string target, Action<Driver, string> show)
    {
        if (Index.Count > 0 && !Index.Any(entry => Answers(entry.Page, target)))
        {
            throw new DriveException(NotFound(target, Index.Select(entry => entry.Page)));
        }

        bool isWhole = Index.Any(entry => entry.Page.Equals(target, StringComparison.OrdinalIgnoreCase));
        var seen = new List<(string Group, string Page)>();
        try
        {
            Walk(gallery, OrderFor(target), seen, (game, page) =>
            {
                if (isWhole ? page.Equals(target, StringComparison.OrdinalIgnoreCase) : Answers(page, target))
                {
                    show(game, page);
                    throw new PageShownException();
                }
            });
        }
        catch (PageShownException)
        {
            return;
        }

        Index = seen;
        WriteIndex(indexPath, seen);
        throw new DriveException(NotFound(target, seen.Select(entry => entry.Page)));
    }

    /// <summary>Draws every group, and keeps and returns the names of all their pages.</summary>
    public IReadOnlyList<(string Group, string Page)> List(Gallery gallery)
    {
        var seen = new List<(string Group, string Page)>();
        Walk(gallery, groups, seen, (_, _) => { });
        Index = seen;
        WriteIndex(indexPath, seen);
        return seen;
    }

    /// <summary>The help's list of the pages, or how to get it when no walk has been kept.</summary>
    public string Describe() => Index.Count == 0
        ? "The pages are listed once \"show\" has run without a page."
        : string.Join('\n', Index.GroupBy(entry => entry.Group)
            .Select(group => $"{group.Key}: {string.Join(' ', group.Select(entry => entry.Page))}"));

    private static void Walk(
        Gallery gallery, IEnumerable<IGalleryPages> order, List<(string, string)> seen, Action<Driver, string> look)
    {
        foreach (IGalleryPages group in order)
        {
            string name = group.GetType().Name;
            gallery.Look = (game, page) =>
            {
                seen.Add((name, page));
                look(game, page);
            };
            group.Draw(gallery);
        }
    }

    // The group that held the page in the last full walk comes first.
    private IEnumerable<IGalleryPages> OrderFor(string target)
    {
        HashSet<string> likely = [.. Index.Where(entry => Answers(entry.Page, target)).Select(entry => entry.Group)];
        return groups.OrderBy(group => likely.Contains(group.GetType().Name) ? 0 : 1);
    }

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

    // A list older than the tool may lack the pages that came with it, so it is not read.
    private static List<(string Group, string Page)> ReadIndex(string path) => File.Exists(path)
        && File.GetLastWriteTimeUtc(path) >= File.GetLastWriteTimeUtc(typeof(PageFinder).Assembly.Location)
        ? [.. File.ReadAllLines(path).Select(line => line.Split('\t')).Where(parts => parts.Length == 2)
            .Select(parts => (parts[0], parts[1]))]
        : [];

    private static void WriteIndex(string path, IEnumerable<(string Group, string Page)> pages)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllLines(path, pages.Select(entry => $"{entry.Group}\t{entry.Page}"));
    }

    [GeneratedRegex(@"^level\s*(\d{1,5})$", RegexOptions.IgnoreCase)]
    private static partial Regex LevelName();

    private sealed class PageShownException : Exception;
}
