namespace Morva.BubbleGameNS;

// What is in view: rows, bubbles, springs and colours.
public sealed partial class BoardManager
{
    /// <summary>As the first row of <see cref="GetVisibleBubbles"/>: wherever the board's bottom row is.</summary>
    public const int kFromBottomRow = int.MinValue;

    private const int kSpringRowsAboveView = 3;
    private const int kColorRowsAboveView = 1;
    private const float kSmallestSpringMoveSquared = 1e-10f;

    /// <summary>The colours in the visible rows, ascending.</summary>
    public readonly List<byte> m_visualColors = [];

    /// <summary>The number of visible bubbles of each colour.</summary>
    public readonly int[] m_visualColorStats = new int[BubbleDef.kColorIndexLast + 1];

    public readonly List<byte> m_onBoardColors = [];
    public readonly int[] m_onBoardColorStats = new int[BubbleDef.kColorIndexLast + 1];

    /// <summary>
    /// The row at the top of the board area (true) or just under the top bar (false), plus an offset.
    /// </summary>
    public int GetVisibleTopRow(bool worldTopOrUnderTopBar, int offset)
    {
        var height = worldTopOrUnderTopBar ? m_boardTopY : m_boardScroller.m_topRowTargetPositionY;
        return Math.Min(m_board.WorldPositionToOffsetPoint(new Vector2(0, height)).y + offset, m_board.m_topRowY);
    }

    /// <summary>Appends the chosen bubbles up to the visible top row, each once, from the lowest row upward.</summary>
    public void GetVisibleBubbles(
        List<OnBoardBubble> bubbles, bool worldTopOrUnderTopBar, int offset,
        Func<OnBoardBubble, bool>? chooseFunc = null, int fromRow = kFromBottomRow)
    {
        var topRow = GetVisibleTopRow(worldTopOrUnderTopBar, offset);
        var version = OnBoardBubble.NextVersion();
        for (var row = Math.Max(fromRow, m_board.m_bottomRowY); row <= topRow; row++)
        {
            foreach (var cell in m_board.m_ringBuffer.GetRow(row))
            {
                var bubble = cell.bubble;
                if (!bubble.isMarkedTobeRemoved && bubble.TryVisit(version) && (chooseFunc?.Invoke(bubble) ?? true))
                {
                    bubbles.Add(bubble);
                }
            }
        }
    }

    public void GetBubblesAtRow(int row, List<OnBoardBubble> bubbles)
    {
        foreach (var cell in m_board.m_ringBuffer.GetRow(row))
        {
            if (!cell.bubble.isMarkedTobeRemoved && !bubbles.Contains(cell.bubble))
            {
                bubbles.Add(cell.bubble);
            }
        }
    }

    /// <summary>How far the lowest row hangs off its cells: never, as only views move on their springs.</summary>
    public float GetLowestRowDelta() => 0;

    /// <summary>
    /// Advances the springs that are awake by one physics step, and moves their views. Only the springs that have been
    /// pushed are walked, so a board at rest costs nothing; the order does not matter, as each moves its own view.
    /// </summary>
    public void UpdateVisibleBubbleSpring(float deltaTime)
    {
        if (m_board.IsEmpty)
        {
            return;
        }

        var isAboveView = m_board.m_bottomRowY > GetVisibleTopRow(worldTopOrUnderTopBar: true, kSpringRowsAboveView);
        for (var i = m_awakeSprings.Count - 1; i >= 0; i--)
        {
            var spring = m_awakeSprings[i];
            var bubble = spring.m_bubble;
            if (!spring.m_isSleep && bubble?.bubbleSpring == spring && bubble.onBoardNode.List == m_board.m_bubbles)
            {
                if (isAboveView || bubble.bubbleView == null)
                {
                    spring.Reset();
                }
                else
                {
                    MoveOnSpring(bubble.bubbleView.Node, spring, deltaTime);
                }
            }

            // One whose bubble is off the board but keeps it stays listed: the bubble may come back with it awake.
            if (spring.m_isSleep || bubble?.bubbleSpring != spring)
            {
                spring.Unlist();
                m_awakeSprings[i] = m_awakeSprings[^1];
                m_awakeSprings.RemoveAt(m_awakeSprings.Count - 1);
            }
        }
    }

    /// <summary>Recounts the colours; true if a colour came or went, in view or on the whole board.</summary>
    public bool UpdateBubbleColorStat()
    {
        var topRow = GetVisibleTopRow(worldTopOrUnderTopBar: false, kColorRowsAboveView);
        Array.Clear(m_visualColorStats);
        Array.Clear(m_onBoardColorStats);
        foreach (var bubble in m_board.m_bubbles)
        {
            if (bubble.def.color == BubbleDef.kNoColorIndex || bubble.isMarkedTobeRemoved)
            {
                continue;
            }

            CountColors(bubble.def, m_onBoardColorStats);
            if (bubble.pos.y <= topRow)
            {
                CountColors(bubble.def, m_visualColorStats);
            }
        }

        var hasVisibleChanged = ListColors(m_visualColorStats, m_visualColors);
        return ListColors(m_onBoardColorStats, m_onBoardColors) || hasVisibleChanged;
    }

    private static void MoveOnSpring(Node view, BubbleSpring spring, float deltaTime)
    {
        spring.m_position = view.LocalPosition;
        spring.Tick(deltaTime);
        if (Vector2.DistanceSquared(spring.m_position, view.LocalPosition) >= kSmallestSpringMoveSquared)
        {
            view.LocalPosition = spring.m_position;
        }
    }

    private static void CountColors(BubbleDef def, int[] counts)
    {
        counts[def.color]++;
        if (def.extraPigment != BubbleDef.kNoColorIndex)
        {
            counts[def.extraPigment]++;
        }
    }

    /// <summary>Refills the list with the colours that were counted; true if that changed it.</summary>
    private static bool ListColors(int[] counts, List<byte> colors)
    {
        var before = MaskOf(colors);
        colors.Clear();
        for (var color = BubbleDef.kColorIndexStart; color <= BubbleDef.kColorIndexLast; color++)
        {
            if (counts[color] > 0)
            {
                colors.Add(color);
            }
        }

        return MaskOf(colors) != before;
    }

    private static int MaskOf(List<byte> colors)
    {
        var mask = 0;
        foreach (var color in colors)
        {
            mask |= 1 << color;
        }

        return mask;
    }
}
