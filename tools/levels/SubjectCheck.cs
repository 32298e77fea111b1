namespace Morva.Tools;

/// <summary>
/// Finds where the campaign shows a player the same thing twice: two boards that draw one subject, however they are
/// named, and names that lean on the same word.
/// </summary>
public static class SubjectCheck
{
    public const int kMostNamesPerWord = 3;

    /// <summary>
    /// Words that name one subject to a player: a cupcake is a cake again, and a crater a volcano. The first word of a
    /// group is the one that the findings name. Grow the list with each pair that a player would take for one thing.
    /// </summary>
    public static readonly string[][] s_oneSubject =
    [
        ["cake", "cupcake", "gateau"],
        ["volcano", "crater", "eruption"],
        ["cobweb", "web", "spiderweb"],
        ["rocket", "launch", "spaceship"],
        ["mushroom", "toadstool"],
        ["ice-palace", "ice-fortress", "ice-castle"],
        ["octopus", "squid", "cuttlefish"],
        ["mine", "mineshaft"],
        ["honeycomb", "beehive", "hive", "honey", "bee"],
        ["plughole", "drain", "plumbing", "pipe"],
        ["sun", "sunburst", "sunrise", "sunshine", "sunset"],
        ["bell", "belfry"],
        ["clock", "watch", "clockface", "pocket-watch", "wristwatch"],
        ["gear", "gearbox", "cog", "clockwork"],
        ["crown", "tiara", "diadem"],
        ["treasure", "chest"],
        ["jewel", "gem", "jewellery"],
        ["lantern", "lamp"],
        ["storm", "thundercloud", "thunderhead", "thunderstorm"],
        ["wave", "ripple", "surf"],
        ["harlequin", "jester", "clown"],
        ["lock", "padlock", "keyhole", "locksmith"],
        ["comet", "meteor"],
        ["forge", "ironworks", "smithy", "foundry"],
        ["nest", "bird-nest"],
        ["butterfly", "moth"],
        ["spider", "tarantula"],
        ["castle", "keep", "fortress"],
        ["cup", "teacup", "mug"],
        ["teapot", "kettle"],
        ["ship", "boat", "galleon"],
        ["chandelier", "candelabra"],
        ["soldier", "tin-soldier", "toy-soldier", "nutcracker"],
        ["present", "gift", "parcel"],
        ["tornado", "twister", "whirlwind"],
    ];

    /// <summary>
    /// The small words of a name, which say nothing of its subject: articles, conjunctions and the short prepositions.
    /// They are not counted against <see cref="kMostNamesPerWord"/>; the first word of a name has a limit of its own.
    /// </summary>
    public static readonly IReadOnlySet<string> s_smallWords = new HashSet<string>(StringComparer.Ordinal)
    {
        "a", "an", "and", "as", "at", "by", "for", "from", "in", "into", "of", "off", "on", "or", "over", "the", "to",
        "under", "up", "with",
    };

    private static readonly string[] s_pluralEndings = ["xes", "ches", "shes", "sses", "zes"];

    private static readonly Dictionary<string, string> s_subjectOfWord = s_oneSubject
        .SelectMany(group => group, (group, word) => (Key: Key(word), Subject: group[0]))
        .DistinctBy(entry => entry.Key)
        .ToDictionary(entry => entry.Key, entry => entry.Subject);

    public static IEnumerable<string> Of(List<LevelSource> levels, IReadOnlySet<int>? notYetRedrawn = null)
    {
        var pending = notYetRedrawn ?? FreshnessCheck.s_notYetRedrawn;
        return [.. CheckSubjects(levels, pending), .. CheckNameWords(levels, pending)];
    }

    /// <summary>The subject that a word names, in the word that stands for its group.</summary>
    public static string SubjectOf(string word) => s_subjectOfWord.GetValueOrDefault(Key(word), word);

    /// <summary>The words of a name that count: small words aside, with a possessive or a plural taken off.</summary>
    public static IEnumerable<string> WordsOf(string title) =>
        title.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(word => word.Trim(',', '.', '!', '?', ':', ';', '"'))
            .Select(word => word.EndsWith("'s", StringComparison.OrdinalIgnoreCase) ? word[..^2] : word)
            .Where(word => word.Length > 0 && !s_smallWords.Contains(word.ToLowerInvariant()))
            .Select(Key)
            .Distinct();

    private static IEnumerable<string> CheckSubjects(List<LevelSource> levels, IReadOnlySet<int> pending)
    {
        foreach (var level in levels.Where(level => level.Subject == null))
        {
            yield return level.Heading.Report(
                $"The level lacks a \"{LevelText.kSubject}\" line, which names what its board draws in a word.");
        }

        var holders = levels.Where(level => level.Subject != null).GroupBy(level => Key(SubjectOf(level.Subject!)));
        foreach (var (keeper, level) in holders.SelectMany(group => Crowded(group, 1, pending)))
        {
            string subject = SubjectOf(level.Subject!);
            string same = level.Subject == keeper.Subject ? "" : $" (as \"{keeper.Subject}\")";
            yield return FreshnessCheck.Finding(
                level.SettingLines[LevelText.kSubject], pending.Contains(level.Number),
                $"Level {level.Number} draws {subject}, as level {keeper.Number} does{same}; "
                + "no subject should be drawn twice.");
        }
    }

    private static IEnumerable<string> CheckNameWords(List<LevelSource> levels, IReadOnlySet<int> pending)
    {
        var holders = levels.SelectMany(level => WordsOf(level.Title), (level, word) => (level, word))
            .GroupBy(use => use.word, use => use.level);
        foreach (var group in holders)
        {
            foreach (var (_, level) in Crowded(group, kMostNamesPerWord, pending))
            {
                var others = group.Where(other => other != level).Take(kMostNamesPerWord).Select(other => other.Number);
                yield return FreshnessCheck.Finding(
                    level.Heading, pending.Contains(level.Number),
                    $"Level {level.Number}'s name has \"{group.Key}\", as those of levels {string.Join(", ", others)} "
                    + $"do; no word should be in more than {kMostNamesPerWord} names.");
            }
        }
    }

    /// <summary>
    /// The holders past the first few that may share a thing, each with the first holder. The levels that stay are
    /// those that are not to be redrawn, so that a finding falls on a level that will change.
    /// </summary>
    private static IEnumerable<(LevelSource Keeper, LevelSource Level)> Crowded(
        IEnumerable<LevelSource> holders, int most, IReadOnlySet<int> pending)
    {
        var kept = holders.OrderBy(level => pending.Contains(level.Number)).ThenBy(level => level.Number).ToList();
        return kept.Skip(most).OrderBy(level => level.Number).Select(level => (kept[0], level));
    }

    /// <summary>A word in small letters, and in the singular if it ends as an English plural does.</summary>
    private static string Key(string word)
    {
        string lower = word.ToLowerInvariant();
        return lower switch
        {
            { Length: > 4 } when lower.EndsWith("ies", StringComparison.Ordinal) => lower[..^3] + "y",
            _ when s_pluralEndings.Any(ending => lower.EndsWith(ending, StringComparison.Ordinal)) => lower[..^2],
            { Length: > 3 } when lower.EndsWith('s') && !lower.EndsWith("ss", StringComparison.Ordinal) => lower[..^1],
            _ => lower,
        };
    }
}
