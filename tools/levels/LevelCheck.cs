/*
 * Checks a single level and collects its mistakes as text that points at the source line. Of
 * builds the checker, which maps each covered cell to its bubble and finds the roof, then runs the
 * checks on the whole level before those on each bubble. The checks only read the level and add to
 * the shared list through Require, so one failure does not stop the others. Support and goal both
 * rest on Spread, a flood fill over neighbouring cells.
 */
using Morva.BubbleGameNS;
using Kind = Morva.BubbleGameNS.BubblePrefab.Type;
using Tag = Morva.BubbleGameNS.BubbleTagDef.Tag;

namespace Morva.Tools;

/// <summary>
/// Finds what would make one level unplayable. The text format already rules out a cell off the board, two bubbles in
/// a cell, a bug in the air, a wrong gem count and the kinds that are only ever shot.
/// </summary>
public sealed class LevelCheck
{
    private const int kLeastWheelDistance = 3;

    private readonly LevelSource m_level;
    private readonly BubbleLevelDef m_def;
    /// <summary>
    /// Holds each cell of a bubble's footprint, so a bubble that covers two cells is found under
    /// both.
    /// </summary>
    private readonly Dictionary<Cell, BubbleDef> m_cells;
    private readonly int m_roof;
    private readonly List<string> m_mistakes = [];

    private LevelCheck(LevelSource level)
    {
        m_level = level;
        m_def = level.Def;
        m_cells = m_def.bubbles.SelectMany(bubble => bubble.Footprint(), (bubble, cell) => (cell, bubble))
            .ToDictionary();
        // The highest y is the roof; an empty board gets 0 instead of an exception.
        m_roof = m_cells.Keys.Select(cell => cell.y).DefaultIfEmpty().Max();
    }

    /// <summary>The level's mistakes, each with its file and line.</summary>
    public static List<string> Of(LevelSource level)
    {
        var check = new LevelCheck(level);
        check.CheckSettings();
        check.CheckSupport();
        check.CheckGoal();
        check.CheckBugs();
        foreach (var bubble in level.Def.bubbles)
        {
            check.CheckMarks(bubble);
            check.CheckSurroundings(bubble);
        }

        return check.m_mistakes;
    }

    private void CheckSettings()
    {
        var colors = m_def.bubbleColors;
        Require(colors.Distinct().Count() == colors.Length, LevelText.kColors, "A colour is listed twice.");
        Require(m_def.shootQueue.All(colors.Contains), LevelText.kQueue, "The queue has a colour that is not listed.");
        Require(m_def.ballCount > 0, LevelText.kShots, "The level has no shots.");
        Require(m_def.shootQueue.Length <= m_def.ballCount, LevelText.kQueue, "The queue is longer than the shots.");
        // The pattern wants exactly three scores: 100, 200, 300 passes, while 0, 200, 300 and 100,
        // 200, 200 fail.
        Require(
            m_def.scores is [> 0 and var one, var two, var three] && one < two && two < three, LevelText.kStars,
            "The stars' scores must be positive and ascending.");
    }

    private void CheckSupport()
    {
        // Support starts from the roof row and from nails that touch another bubble. A nail with
        // no neighbour is no anchor, so below the roof it is reported itself.
        var anchors = m_cells.Keys.Where(cell => cell.y == m_roof
            || (m_cells[cell].HasAnyTag(Tag.Timbo) && cell.Neighbours().Any(m_cells.ContainsKey)));
        var held = Spread(anchors, m_cells.ContainsKey);
        foreach (var bubble in m_def.bubbles)
        {
            Require(held.Contains(bubble.pos), bubble.pos, "hangs from nothing");
        }
    }

    private void CheckGoal()
    {
        // Gems are the goal as soon as the level counts any; otherwise it is the colour bubbles.
        var goalKind = m_def.gemCount > 0 ? Kind.GemCollect : Kind.Color;
        var goals = m_def.bubbles.Where(bubble => bubble.prefabType == goalKind).ToList();
        // An empty board ends here too, which the search for the lowest cell further down relies
        // on.
        if (goals.Count == 0)
        {
            m_mistakes.Add(m_level.Heading.Report("The level has neither a colour bubble nor a gem."));
            return;
        }

        // What never breaks stays for good when it is joined, through its like, to the roof or a nail.
        var walls = Spread(
            m_cells.Keys.Where(cell => cell.y == m_roof || m_cells[cell].HasAnyTag(Tag.Timbo)),
            cell => m_cells.TryGetValue(cell, out var bubble) && IsUnbreakable(bubble));
        // One row below the lowest bubble is empty, so the fill can start there: with the lowest
        // at y = -4 it starts at -5.
        int floor = m_cells.Keys.Min(cell => cell.y) - 1;
        // The fill passes through breakable bubbles as well as gaps, since shots can clear them;
        // only walls stop it. The floor is also its lower bound, without which it would run down
        // for ever, as IsOnBoard limits only the sides and the top.
        var open = Spread([new Cell(0, floor)], cell => IsOnBoard(cell) && cell.y >= floor && !walls.Contains(cell));
        foreach (var goal in goals)
        {
            Require(open.Contains(goal.pos), goal.pos, "is sealed off for good");
        }
    }

    /// <summary>A bug sits on a bubble, not a cell: the two ends of a slate are one bubble.</summary>
    private void CheckBugs()
    {
        foreach (var bugs in m_def.bugs.GroupBy(bug => m_cells[bug.Cell]))
        {
            // The last bug listed on the bubble is the one pointed at.
            Require(bugs.Count() == 1, bugs.Last().Cell, "has more than one bug");
        }
    }

    private void CheckMarks(BubbleDef bubble)
    {
        // Keeps the tags that the kind's builder does not allow. A kind without a builder allows
        // none, so any tag on it is a mistake.
        var dropped = bubble.tags & ~(BubbleDefBuilder.GetBuilder(bubble.prefabType)?.allowTag ?? Tag.None);
        Require(dropped == Tag.None, bubble.pos, $"cannot carry {dropped}");
        Require(bubble.prefabType != Kind.Chameleon || bubble.fragileColor != 0, bubble.pos, "lacks its colour");
        byte[] colors = [bubble.color, bubble.extraPigment, bubble.fragileColor];
        // Zero means that the bubble has no such colour, so it need not be listed.
        Require(
            colors.All(color => color == 0 || m_def.bubbleColors.Contains(color)), bubble.pos,
            "has a colour that is not listed");
    }

    private void CheckSurroundings(BubbleDef bubble)
    {
        var cell = bubble.pos;
        if (bubble.prefabType == Kind.Wheel)
        {
            // The game keeps such a wheel still whenever it would turn a bubble above the roof or past a wall.
            Require(
                cell.Neighbours().All(IsOnBoard), cell, "is a wheel at the edge of the board, which stops it turning");
            // Wheels two steps apart would share a neighbour, so three is the least. Each bubble
            // is checked in turn, so both wheels of a close pair are reported.
            Require(
                m_def.bubbles.All(other => other.prefabType != Kind.Wheel || other == bubble
                    || other.pos.StepsTo(cell) >= kLeastWheelDistance),
                cell, "is a wheel too close to another");
        }
        else if (bubble.prefabType == Kind.Volcano)
        {
            // Any depth below counts, as long as the centres are less than one cell apart
            // sideways; a bubble half a cell off in a shifted row is enough.
            Require(
                m_cells.Keys.Any(other => other.y < cell.y && Math.Abs(other.Place().X - cell.Place().X) < 1), cell,
                "is a volcano with nothing below it");
        }
        else if (bubble.HasAnyTag(Tag.Cuttlefish))
        {
            // Higher in any column will do, but the bubble must be a colour bubble without tags.
            Require(
                m_def.bubbles.Any(other => other is { prefabType: Kind.Color, tags: Tag.None } && other.pos.y > cell.y),
                cell, "is a cuttlefish with no plain bubble above it");
        }
    }

    private static bool IsUnbreakable(BubbleDef bubble) =>
        bubble.prefabType is Kind.Iron or Kind.Iron2 or Kind.Iron3 or Kind.Slate or Kind.BlackHole;

    private bool IsOnBoard(Cell cell) => Board.IsWithinWidth(cell) && cell.y <= m_roof;

    /// <summary>
    /// Returns the cells that can be reached from the starts through cells that pass. Starts are
    /// tested too, so callers may offer ones that fail. A cell can be queued several times but is
    /// expanded once, when Add first accepts it; the fill ends only if finitely many cells pass.
    /// </summary>
    private static HashSet<Cell> Spread(IEnumerable<Cell> starts, Func<Cell, bool> passes)
    {
        var reached = new HashSet<Cell>();
        var frontier = new Queue<Cell>(starts);
        while (frontier.TryDequeue(out var cell))
        {
            if (passes(cell) && reached.Add(cell))
            {
                cell.Neighbours().ToList().ForEach(frontier.Enqueue);
            }
        }

        return reached;
    }

    /// <summary>
    /// The setting's line is looked up only on failure, and must then be present in SettingLines.
    /// </summary>
    private void Require(bool holds, string setting, string mistake)
    {
        if (!holds)
        {
            m_mistakes.Add(m_level.SettingLines[setting].Report(mistake));
        }
    }

    private void Require(bool holds, Cell cell, string mistake)
    {
        if (!holds)
        {
            // Turns x, which is centred on 0, into a count from the left that starts at 1: the
            // leftmost x, minus the half width, gives 1.
            int column = cell.x + Board.sMaxBubbleInRowHalf + 1;
            m_mistakes.Add(m_level.RowLines[cell.y].Report($"Bubble {column} of the row {mistake}."));
        }
    }
}
