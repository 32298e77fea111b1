using Morva.BubbleGameNS;
using FirstRuns = System.Collections.Generic.Dictionary<string, (int Number, int Row)>;

namespace Morva.Tools;

/// <summary>
/// Finds where the campaign grows stale: a board or a run of rows that an earlier level already has, names that begin
/// alike or are another's again, a kind that is taught and then long unseen, a lesson with too little of what it
/// teaches.
/// </summary>
public static class FreshnessCheck
{
    /// <summary>
    /// Five rows are half of what is on screen when a level starts. Four are too few: the early boards share a roof of
    /// four solid rows by design, and a run of four is often alike by chance where a board narrows to its tip.
    /// </summary>
    public const int kRunOfRows = 5;

    /// <summary>
    /// An outline says little until it has gaps inside its rows: solid rows, or rows that only narrow, are alike on
    /// every board, and there the pattern of the bubbles decides.
    /// </summary>
    public const int kLeastGapsInOutline = 8;

    public const int kMostNamesPerWord = 5;
    public const int kLongestAbsence = 30;
    public const int kLeastTaught = 4;

    /// <summary>Two looks made one must leave at least this many for the merged pattern to be telling.</summary>
    private const int kLeastLooksMerged = 3;

    private const int kLongRowHalf = 5;
    private const string kRecoloured = "recoloured or with kinds swapped";

    /// <summary>
    /// The levels still to be redrawn: a subject that an earlier level draws, or a name that leans on a word of other
    /// names. What the checks find on them is a warning, not a mistake, so that they can be redrawn a few at a time,
    /// and where two levels share a subject or a word it is the one on this list that is told to change. Whoever
    /// redraws a level takes it off this list once it passes; the list is empty when the campaign is done.
    /// </summary>
    public static readonly IReadOnlySet<int> s_notYetRedrawn = new HashSet<int>
    {
        // A line for each band of twenty levels.
    };

    /// <summary>Findings that are only warnings, as their level is still to be redrawn.</summary>
    public static bool IsWarning(string finding) => finding.Contains(": warning: ", StringComparison.Ordinal);

    public static IEnumerable<string> Of(
        List<LevelSource> levels, GameConfig.BubbleTutorials[] explanations, IReadOnlySet<int>? notYetRedrawn = null)
    {
        var pending = notYetRedrawn ?? s_notYetRedrawn;
        return
        [
            .. CheckRepeats(levels, pending), .. CheckNames(levels, pending),
            .. CheckSameNames(levels, pending), .. CheckAbsences(levels, pending),
            .. CheckLessons(levels, explanations, pending),
        ];
    }

    private static IEnumerable<string> CheckRepeats(List<LevelSource> levels, IReadOnlySet<int> pending)
    {
        var firstOutlines = new FirstRuns();
        var firstPatterns = new FirstRuns();
        var firstMerged = new FirstRuns();
        foreach (var level in levels)
        {
            var runs = Runs(level.Def).ToList();
            var blamed = new HashSet<int>();
            foreach (var run in runs)
            {
                (string Key, bool Mirrored, string How, FirstRuns Seen)[] looks =
                [
                    (run.Pattern, false, kRecoloured, firstPatterns),
                    (run.MirroredPattern, true, kRecoloured, firstPatterns),
                    (run.Pattern, false, kRecoloured, firstMerged),
                    (run.MirroredPattern, true, kRecoloured, firstMerged),
                    .. run.HasShape
                        ? [
                            (run.Outline, false, "in outline", firstOutlines),
                            (run.MirroredOutline, true, "in outline", firstOutlines),
                        ]
                        : Array.Empty<(string, bool, string, FirstRuns)>(),
                ];
                foreach (var (key, mirrored, how, seen) in looks)
                {
                    if (seen.TryGetValue(key, out var earlier) && earlier.Number != level.Number
                        && blamed.Add(earlier.Number))
                    {
                        string turned = mirrored ? ", mirrored" : "";
                        yield return Finding(
                            level.RowLines[run.Top], pending.Contains(level.Number),
                            $"These {kRunOfRows} rows are those of level {earlier.Number} from its row "
                            + $"{RowOnBoard(levels[earlier.Number - 1], earlier.Row)}, {how}{turned}.");
                    }
                }
            }

            foreach (var run in runs)
            {
                firstPatterns.TryAdd(run.Pattern, (level.Number, run.Top));
                foreach (string merged in run.MergedPatterns)
                {
                    firstMerged.TryAdd(merged, (level.Number, run.Top));
                }

                if (run.HasShape)
                {
                    firstOutlines.TryAdd(run.Outline, (level.Number, run.Top));
                }
            }
        }
    }

    private static IEnumerable<string> CheckNames(List<LevelSource> levels, IReadOnlySet<int> pending)
    {
        var byWord = levels.GroupBy(level => FirstWord(level.Title), StringComparer.OrdinalIgnoreCase);
        foreach (var holders in byWord)
        {
            var settled = holders.Where(level => !pending.Contains(level.Number)).ToList();
            foreach (var level in settled.Skip(kMostNamesPerWord))
            {
                yield return level.Heading.Report(
                    $"{settled.Count} names begin with \"{holders.Key}\"; at most {kMostNamesPerWord} should.");
            }

            foreach (var level in holders.Skip(kMostNamesPerWord).Where(level => pending.Contains(level.Number)))
            {
                yield return Finding(
                    level.Heading, isPending: true,
                    $"{holders.Count()} names begin with \"{holders.Key}\"; at most {kMostNamesPerWord} should.");
            }
        }
    }

    /// <summary>
    /// A name that an earlier level has already, told apart by nothing but its case, spaces, hyphens or a plural.
    /// </summary>
    private static IEnumerable<string> CheckSameNames(List<LevelSource> levels, IReadOnlySet<int> pending)
    {
        var firsts = new Dictionary<string, LevelSource>();
        foreach (var level in levels)
        {
            string key = NameKey(level.Title);
            if (!firsts.TryAdd(key, level))
            {
                yield return Finding(
                    level.Heading, pending.Contains(level.Number),
                    $"The name \"{level.Title}\" is that of level {firsts[key].Number} again.");
            }
        }
    }

    private static string NameKey(string title) =>
        new string([.. title.Where(char.IsLetterOrDigit).Select(char.ToLowerInvariant)]).TrimEnd('s');

    private static IEnumerable<string> CheckAbsences(List<LevelSource> levels, IReadOnlySet<int> pending)
    {
        var features = levels.ConvertAll(level => LevelFeatures.Of(level.Def));
        foreach (string name in LevelFeatures.All)
        {
            var holders = levels.Where((_, index) => features[index].Contains(name)).Select(level => level.Number)
                .Append(levels.Count + 1).ToList();
            foreach (var (from, to) in holders.Zip(holders.Skip(1)))
            {
                int unseen = to - from - 1;
                if (unseen > kLongestAbsence)
                {
                    bool isPending = Enumerable.Range(from + 1, unseen).Any(pending.Contains);
                    var where = to <= levels.Count ? levels[to - 1].Heading : levels[from - 1].Heading;
                    string after = to <= levels.Count ? $"back after {unseen} levels" : $"unseen in the last {unseen}";
                    yield return Finding(
                        where, isPending, $"{name} is {after}; it should not be away for more than {kLongestAbsence}.");
                }
            }
        }
    }

    private static IEnumerable<string> CheckLessons(
        List<LevelSource> levels, GameConfig.BubbleTutorials[] explanations, IReadOnlySet<int> pending)
    {
        foreach (var entry in explanations.Where(entry => entry.levelIndex >= 1 && entry.levelIndex <= levels.Count))
        {
            var level = levels[entry.levelIndex - 1];
            int count = LevelFeatures.Of(level.Def)[entry.iconName].Count();
            if (count < kLeastTaught)
            {
                yield return Finding(
                    level.Heading, pending.Contains(level.Number),
                    $"The level teaches {entry.iconName} with {count} of it; it needs {kLeastTaught} to show it.");
            }
        }
    }

    internal static string Finding(SourceLine line, bool isPending, string text) =>
        isPending ? $"{line.File}({line.Number}): warning: {text} (not yet redrawn)" : line.Report(text);

    private static string FirstWord(string title) =>
        new([.. title.TakeWhile(letter => char.IsLetterOrDigit(letter) || letter is '-' or '\'')]);

    /// <summary>Rows counted from the roof, from 1.</summary>
    private static int RowOnBoard(LevelSource level, int y) => level.RowLines.Keys.Max() - y + 1;

    /// <summary>
    /// Every run of <see cref="kRunOfRows"/> rows that all hold a bubble, or the whole board if it is shorter. The
    /// pattern names each bubble's kind and colours by the order in which they turn up, so that it is blind to a
    /// recolouring and to one kind swapped for another; the outline only tells filled cells from empty ones.
    /// </summary>
    private static IEnumerable<Run> Runs(BubbleLevelDef level)
    {
        var cells = level.bubbles.SelectMany(bubble => bubble.Footprint(), (bubble, cell) => (cell, bubble))
            .ToDictionary(found => found.cell, found => found.bubble);
        if (cells.Count == 0)
        {
            yield break;
        }

        int roof = cells.Keys.Max(cell => cell.y);
        int floor = cells.Keys.Min(cell => cell.y);
        int length = Math.Min(kRunOfRows, roof - floor + 1);
        for (int top = roof; top - length + 1 >= floor; top--)
        {
            var rows = Enumerable.Range(0, length).Select(depth => Row(cells, top - depth)).ToList();
            if (rows.Any(row => row.All(bubble => bubble == null)))
            {
                continue;
            }

            int gaps = rows.Sum(row => row.SkipWhile(bubble => bubble == null).Reverse()
                .SkipWhile(bubble => bubble == null).Count(bubble => bubble == null));
            var mirrored = rows.ConvertAll(row => row.AsEnumerable().Reverse().ToArray());
            string parity = $"{top & 1}:";
            yield return new Run(
                top, gaps >= kLeastGapsInOutline, parity + Outline(rows), parity + Outline(mirrored),
                parity + Pattern(rows), parity + Pattern(mirrored),
                [.. MergedPatterns(rows).Select(merged => parity + merged)]);
        }
    }

    /// <summary>The row's cells from the left; long rows have an even y.</summary>
    private static BubbleDef?[] Row(Dictionary<Cell, BubbleDef> cells, int y) =>
    [
        .. Enumerable.Range(-kLongRowHalf, (y & 1) == 0 ? kLongRowHalf * 2 + 1 : kLongRowHalf * 2)
            .Select(x => cells.GetValueOrDefault(new Cell(x, y))),
    ];

    private static string Outline(List<BubbleDef?[]> rows) =>
        string.Join('/', rows.Select(row => new string([.. row.Select(bubble => bubble == null ? '.' : 'o')])));

    private static string Pattern(List<BubbleDef?[]> rows) => Spelled(Looks(rows).Cells);

    /// <summary>
    /// The run's pattern with two colours of one kind made one, each pair in turn, as on a copy where one colour was
    /// painted over another. A pattern left with fewer than <see cref="kLeastLooksMerged"/> looks is too plain to say
    /// that it was copied. Kinds are not merged: a board with one kind put where another already was keeps the rows
    /// that hold neither, and those are found as they are.
    /// </summary>
    private static IEnumerable<string> MergedPatterns(List<BubbleDef?[]> rows)
    {
        var (cells, kinds) = Looks(rows);
        if (kinds.Count <= kLeastLooksMerged)
        {
            yield break;
        }

        for (int kept = 0; kept < kinds.Count; kept++)
        {
            for (int gone = kept + 1; gone < kinds.Count; gone++)
            {
                if (kinds[gone] == kinds[kept])
                {
                    yield return Spelled(
                        [.. cells.Select(row => row.Select(look => look == gone ? kept : look).ToArray())]);
                }
            }
        }
    }

    /// <summary>
    /// Each cell's look, numbered in the order in which they turn up, with -1 for an empty cell; and the kind of each
    /// look.
    /// </summary>
    private static (List<int[]> Cells, List<BubblePrefab.Type> Kinds) Looks(List<BubbleDef?[]> rows)
    {
        var names = new Dictionary<(BubblePrefab.Type, byte, byte, byte), int>();
        var kinds = new List<BubblePrefab.Type>();
        var cells = rows.ConvertAll(row => row.Select(bubble =>
        {
            if (bubble == null)
            {
                return -1;
            }

            var look = (bubble.prefabType, bubble.color, bubble.extraPigment, bubble.fragileColor);
            if (names.TryAdd(look, names.Count))
            {
                kinds.Add(bubble.prefabType);
            }

            return names[look];
        }).ToArray());
        return (cells, kinds);
    }

    /// <summary>
    /// Writes the looks numbered anew in the order in which they turn up, so that equal patterns spell alike.
    /// </summary>
    private static string Spelled(List<int[]> looks)
    {
        var names = new Dictionary<int, int>();
        return string.Join('/', looks.Select(row => string.Join(',', row.Select(look =>
            look < 0 ? "." : $"{(names.TryAdd(look, names.Count) ? names.Count - 1 : names[look])}"))));
    }

    private sealed record Run(
        int Top, bool HasShape, string Outline, string MirroredOutline, string Pattern, string MirroredPattern,
        List<string> MergedPatterns);
}
