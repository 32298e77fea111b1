namespace Morva.BubbleGameNS;

/// <summary>
/// Moves the board so that its bottom row rests at a fixed height above the turret or, when the board is too short for
/// that, so that it hangs just under the top bar. All heights are world y.
/// </summary>
public sealed class BoardScroller(BoardManager manager) : Component
{
    /// <summary>
    /// The rows between the zero row and the bottom row's rest height, on a board of the usual width.
    /// </summary>
    public const int kBottomWorldRow = 4;

    private const float kGapUnderTopBar = 0.1f;
    private const float kArrivalDistance = 0.001f;
    private const float kNoTarget = float.MinValue;
    private const float kShortScrollDistance = 1;
    private const float kShortScrollSeconds = 0.3f;
    private const float kLongScrollDistance = 6;
    private const float kLongScrollSeconds = 1;

    private readonly Board m_board = manager.m_board;

    // The running scroll: the bottom row's heights at its ends, its timing, and which row that was.
    private float m_startPosition;
    private float m_targetPosition = kNoTarget;
    private double m_scrollTimeStart;
    private float m_timeDuration;
    private int m_targetRow;

    public float m_zeroRowWorldPositionY { get; private set; }
    public float m_bottomRowTargetPositionY { get; private set; }

    /// <summary>The highest that the top row ever rests.</summary>
    public float m_topRowTargetPositionY { get; private set; }

    /// <summary>A scroll is wanted or running.</summary>
    public bool m_focusingTarget { get; set; }

    public void Setup(float zeroRowY, float topBarBottomY)
    {
        var rowsAboveZero = MathF.Ceiling((float)(Board.sNumberCellInRow * kBottomWorldRow) / Board.kDefaultCellsInRow);
        m_zeroRowWorldPositionY = zeroRowY;
        m_bottomRowTargetPositionY = zeroRowY + rowsAboveZero * m_board.m_rowHeight;
        m_topRowTargetPositionY = topBarBottomY - m_board.m_cellRadius - kGapUnderTopBar;
    }

    /// <summary>Places a board that sits at its origin so that one of its rows lies on a row of the screen.</summary>
    public void SetBoardRowToWorldRow(int boardRow, int worldRow) => m_board.m_boardTransform.LocalPosition =
        new Vector2(0, m_zeroRowWorldPositionY + m_board.m_rowHeight * worldRow - HeightOf(boardRow));

    /// <summary>Where the bottom row should rest.</summary>
    public float GetBoardBottomRowTargetPosition()
    {
        var boardHeight = m_board.m_rowHeight * (m_board.m_topRowY - m_board.m_bottomRowY);
        return MathF.Max(m_bottomRowTargetPositionY, m_topRowTargetPositionY - boardHeight);
    }

    /// <summary>Where the bottom row is; on an empty board, the roof row.</summary>
    public float GetBoardBottomPosition() =>
        HeightOf(m_board.IsEmpty ? manager.m_levelStartTopRow : m_board.m_bottomRowY);

    public float GetDistanceToBottomRow(int boardRow) => m_bottomRowTargetPositionY - HeightOf(boardRow);

    /// <summary>Asks for a scroll, unless the board is at rest already.</summary>
    public void RequestFocusTargetView() =>
        m_focusingTarget |= MathF.Abs(GetBoardBottomRowTargetPosition() - GetBoardBottomPosition()) >= kArrivalDistance;

    /// <summary>One frame of the scroll. It starts afresh whenever the rows change under it.</summary>
    public void TickFocusTargetView()
    {
        if (!m_focusingTarget)
        {
            return;
        }

        var target = GetBoardBottomRowTargetPosition();
        var current = GetBoardBottomPosition();
        if (target != m_targetPosition || m_board.m_bottomRowY != m_targetRow)
        {
            BeginScroll(current, target);
        }

        var remaining = 1 - Maths.Clamp01((float)(Time.Exact - m_scrollTimeStart) / m_timeDuration);
        var height = float.Lerp(m_startPosition, m_targetPosition, 1 - remaining * remaining);
        m_board.m_boardTransform.Position += new Vector2(0, height - current);
        if (MathF.Abs(height - target) < kArrivalDistance)
        {
            OnFocusingComplete();
        }
    }

    public void OnFocusingComplete()
    {
        m_focusingTarget = false;
        m_targetPosition = kNoTarget;
    }

    public void ResetState()
    {
        OnFocusingComplete();
        m_targetRow = Board.kInvalidRowY;
    }

    private float HeightOf(int row) => m_board.OffsetPointToWorldPosition(new Cell(0, row)).Y;

    private void BeginScroll(float from, float to)
    {
        m_targetRow = m_board.m_bottomRowY;
        m_startPosition = from;
        m_targetPosition = to;
        m_scrollTimeStart = Time.Exact;
        var length = Maths.InverseLerp(kShortScrollDistance, kLongScrollDistance, MathF.Abs(to - from));
        m_timeDuration = float.Lerp(kShortScrollSeconds, kLongScrollSeconds, length);
    }
}
