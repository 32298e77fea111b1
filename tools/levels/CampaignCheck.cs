/*
 * Checks the campaign as a whole and yields its findings as text. Of joins three independent
 * passes: lessons compares the explanations with where each feature first turns up, hard levels
 * looks at how they are spaced, and variety looks for boards that repeat. The levels must be
 * listed in order from number 1 without gaps, because the first holder of a feature is taken from
 * the list's order and a level's predecessor is found by index.
 */
using Morva.BubbleGameNS;

namespace Morva.Tools;

/// <summary>Finds what is wrong with the campaign: how it teaches, and whether it repeats itself.</summary>
public static class CampaignCheck
{
    /// <summary>The rows, from the lowest, that are on screen when a level starts.</summary>
    private const int kVisibleRows = 10;
    /// <summary>
    /// Counts the returns after the first appearance, so a feature needs nine levels: one that
    /// introduces it and eight more. That is why the test below is "at most" and not "less than".
    /// </summary>
    private const int kLeastReturns = 8;

    /// <summary>Up to here the levels teach the controls and the boosters.</summary>
    private const int kLastBeginnerLevel = 12;

    public static IEnumerable<string> Of(List<LevelSource> levels, GameConfig.BubbleTutorials[] explanations) =>
        [.. CheckLessons(levels, explanations), .. CheckHardLevels(levels, explanations), .. CheckVariety(levels)];

    private static IEnumerable<string> CheckLessons(List<LevelSource> levels, GameConfig.BubbleTutorials[] explanations)
    {
        var entriesOfLevels = explanations.CountBy(entry => entry.levelIndex);
        foreach (var (number, count) in entriesOfLevels.Where(entries => entries.Value > 1))
        {
            yield return $"error: Level {number} has {count} entries in bubbleExplainList.";
        }

        // Except also drops duplicates, so an unknown name is reported once however many entries
        // use it.
        foreach (string name in explanations.Select(entry => entry.iconName).Except(LevelFeatures.All))
        {
            yield return $"error: bubbleExplainList explains \"{name}\", which is nothing on a board.";
        }

        var features = levels.ToDictionary(level => level, level => LevelFeatures.Of(level.Def));
        foreach (string name in LevelFeatures.All)
        {
            var holders = levels.FindAll(level => features[level].Contains(name));
            if (holders.Count <= kLeastReturns)
            {
                yield return $"error: {name} is in {holders.Count} levels; it should come back {kLeastReturns} times.";
            }

            // A feature that no level holds has been reported above and has no first level to
            // check.
            if (holders is not [var first, ..])
            {
                continue;
            }

            var explainedIn = explanations.Where(entry => entry.iconName == name).Select(entry => entry.levelIndex);
            // The explanation must be in the first level and nowhere else: with a first level of
            // 14, entries for none, for 20, or for both 14 and 20 all fail.
            if (!explainedIn.SequenceEqual([first.Number]))
            {
                yield return first.Heading.Report(
                    $"{name} is new here, so bubbleExplainList should explain it here alone.");
            }
            else if (features[first][name].Min() >= first.Def.bubbles.Min(bubble => bubble.pos.y) + kVisibleRows)
            {
                // Rows count upwards. With the lowest bubble at y = -3, rows -3 to 6 are visible,
                // so a feature whose lowest row is 7 is hidden at the start.
                yield return first.Heading.Report($"{name} is explained while it is still out of sight.");
            }
        }
    }

    private static IEnumerable<string> CheckHardLevels(
        List<LevelSource> levels, GameConfig.BubbleTutorials[] explanations)
    {
        foreach (var level in levels.Where(level => level.Def.isHard))
        {
            if (level.Number <= kLastBeginnerLevel || explanations.Any(entry => entry.levelIndex == level.Number))
            {
                yield return level.Heading.Report("A level that teaches cannot be hard.");
            }
            else if (levels[level.Number - 2].Def.isHard)
            {
                // Number - 1 is the level's own index, so Number - 2 is the level before. The
                // branch above has already taken levels 1 to 12, which keeps the index in range.
                // Of two hard levels in a row, the later is told.
                yield return level.Heading.Report("An easy level should follow a hard one.");
            }
        }
    }

    /// <summary>
    /// The smaller of a board's two spellings is its key, so a board and its mirror image land in
    /// one group. Groups keep the list's order, so the earliest level is the one named and each
    /// later twin is reported.
    /// </summary>
    private static IEnumerable<string> CheckVariety(List<LevelSource> levels) =>
        from level in levels
        group level by new[] { Shape(level.Def, 1), Shape(level.Def, -1) }.Min(StringComparer.Ordinal) into twins
        from twin in twins.Skip(1)
        select twin.Heading.Report($"This is level {twins.First().Number} again, recoloured or mirrored.");

    /// <summary>The board in words that name the colours by the order in which they turn up.</summary>
    private static string Shape(BubbleLevelDef level, int facing)
    {
        // Sorting by the turned X makes a mirrored board read in the same order as its twin, which
        // the colour numbers depend on.
        var bubbles = level.bubbles.OrderBy(bubble => (bubble.pos.y, bubble.pos.Place().X * facing)).ToList();
        var colors = bubbles.Select(bubble => bubble.color).Distinct().ToList();
        // Colours are written as their index of first appearance: red, red, blue and green, green,
        // red both give 0, 0, 1. X is doubled before the cast so that half steps survive it.
        return string.Concat(bubbles.Select(bubble =>
            ((int)(bubble.pos.Place().X * facing * 2), bubble.prefabType, colors.IndexOf(bubble.color))));
    }
}
