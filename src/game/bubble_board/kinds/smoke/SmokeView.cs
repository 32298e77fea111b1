/*
 * Works out which cells to cover, keeps one puff for each, and moves the puffs between the bubble
 * and their cells. Init must come first, since it sets the board, the start position and the
 * targets that the routines read. Show and Hide go through Animate, which stops the running
 * animation before it starts the next. BubbleSmokeController reads m_state and m_isAnimating to
 * decide when to switch the cloud, and calls ResetState before it pools the view.
 */
namespace Morva.BubbleGameNS;

/// <summary>
/// The cloud of one smoke bubble: a puff for each cell within two steps, which flies out from the bubble and back. It
/// hides those cells from the player and changes nothing in them.
/// </summary>
public sealed class SmokeView : Component
{
    public enum State
    {
        None,

        /// <summary>Cleared.</summary>
        Close,

        /// <summary>Covering its cells.</summary>
        Open,
    }

    private const float kMoveSeconds = 0.25f;
    private const float kAnimationSeconds = 0.3f;
    private const float kLastAlpha = 0.1f;

    /// <summary>
    /// Grows to the largest number of cells covered so far and is kept for reuse, so it can hold
    /// more puffs than m_points has cells.
    /// </summary>
    private readonly List<Context> m_contexts = [];
    private readonly List<Cell> m_points = [];
    private Template<WorldSprite> m_rendererPrefab;
    private BubbleGame m_bubbleGame;
    private Vector2 m_startBoardPosition;

    /// <summary>
    /// Set when an animation starts, not when it ends, so Close may mean that the cloud is still
    /// clearing.
    /// </summary>
    public State m_state { get; private set; }

    public bool m_isAnimating { get; private set; }

    public IReadOnlyList<Cell> CoveredCells => m_points;

    private Board Board => m_bubbleGame.m_board;

    private IEnumerable<Context> Puffs => m_contexts.Take(m_points.Count);

    public static SmokeView Create()
    {
        var node = new Node(nameof(SmokeView));
        node.Add(new DrawGroup { SortingLayer = "BubbleCoverLayer" });
        return node.Add(new SmokeView { m_rendererPrefab = CreatePuff });
    }

    /// <summary>Works out the covered cells for the board as it is now, and gathers the puffs in the bubble.</summary>
    public void Init(BubbleGame bubbleGame, Cell gridPoint)
    {
        m_bubbleGame = bubbleGame;
        m_startBoardPosition = Board.OffsetPointToBoardPosition(gridPoint);
        m_points.Clear();
        GetValidPoints(gridPoint, m_points);
        InitContext(m_points);
    }

    public void Show(bool instant)
    {
        // Ignored only while the cloud is already opening; a cloud that is closing is interrupted
        // and turned round.
        if (!m_isAnimating || m_state != State.Open)
        {
            Node.SetActive(true);
            Animate(State.Open, ShowCoroutine(instant));
        }
    }

    public void Hide(bool instant)
    {
        // A finished Hide has switched the node off, so a second call does nothing.
        if (Node.ActiveSelf && (!m_isAnimating || m_state != State.Close))
        {
            Animate(State.Close, HideCoroutine(instant));
        }
    }

    public void ResetState()
    {
        StopCurrentAnimation();
        m_state = State.None;
        Node.SetActive(false);
    }

    private static WorldSprite CreatePuff()
    {
        var puff = new Node("Puff").Add(new WorldSprite { Sprite = BubbleArt.Load("smoke_puff") });
        var seconds = new Between(3, 5).Pick();
        // The first and last angles are equal, so the sway repeats without a jump.
        puff.Node.AddIdle(seconds, clip => clip.Rotation(puff.Node, (0, -14), (seconds / 2, 14), (seconds, -14)));
        return puff;
    }

    private static void Move(WorldSprite puff, Vector2 position, float alpha, bool instant)
    {
        if (instant)
        {
            puff.At(position).Alpha = alpha;
        }
        else
        {
            puff.Node.TweenLocalPosition(position, kMoveSeconds);
            puff.TweenAlpha(alpha, kMoveSeconds);
        }
    }

    /// <summary>
    /// The steps to neighbours in offset coordinates depend on the row, so the row is passed in.
    /// Away from the edges this gives 18 cells, 6 in the inner ring and 12 in the outer; the
    /// bubble's own cell stays uncovered.
    /// </summary>
    private void GetValidPoints(Cell startPoint, List<Cell> points) => points.AddRange(HexGrid
        .GetRange2_OffsetPoints(startPoint.y)
        .Select(delta => startPoint + delta)
        .Where(cell => cell != startPoint && Board.IsValidOffsetPoint(cell, includeTop: true)));

    private void InitContext(List<Cell> points)
    {
        while (m_contexts.Count < points.Count)
        {
            m_contexts.Add(CreateContext());
        }

        foreach (var (index, context) in m_contexts.Index())
        {
            // With 18 puffs made and 11 cells to cover, the first 11 are active and the other 7
            // wait unused.
            context.renderer.At(m_startBoardPosition).Scaled(BubbleView.kScale).Node.SetActive(index < points.Count);
            // Spare puffs get the default cell as a target, which is not read because Puffs stops
            // at the number of covered cells.
            context.targetPos = Board.OffsetPointToBoardPosition(points.ElementAtOrDefault(index));
        }
    }

    private Context CreateContext() => new(m_rendererPrefab.Spawn(Node));

    private void Animate(State state, IEnumerator<Wait> steps)
    {
        StopCurrentAnimation();
        m_state = state;
        // Both fields are set before the routine starts: an instant hide has no wait, so its first
        // step can already clear m_isAnimating.
        m_isAnimating = true;
        StartRoutine(steps);
    }

    private void StopCurrentAnimation()
    {
        StopAllRoutines();
        m_isAnimating = false;
        foreach (var context in m_contexts)
        {
            // Move tweens the alpha on the sprite and the position on its node, so both must be
            // stopped.
            Tween.StopAll(context.renderer);
            Tween.StopAll(context.renderer.Node);
        }
    }

    private IEnumerator<Wait> ShowCoroutine(bool instant)
    {
        // Puffs fade in from nothing even if a hide was cut short. An instant show also waits one
        // frame before they appear.
        m_contexts.ForEach(context => context.renderer.Alpha = 0);
        yield return Wait.Frame;
        foreach (var puff in Puffs)
        {
            Move(puff.renderer, puff.targetPos, alpha: 1, instant);
        }

        if (!instant)
        {
            // The wait of 0.3 seconds outlasts the 0.25 second tweens, so the puffs have arrived
            // before the cloud counts as still.
            yield return Wait.Seconds(kAnimationSeconds);
        }

        m_isAnimating = false;
    }

    private IEnumerator<Wait> HideCoroutine(bool instant)
    {
        foreach (var puff in Puffs)
        {
            Move(puff.renderer, m_startBoardPosition, kLastAlpha, instant);
        }

        if (!instant)
        {
            yield return Wait.Seconds(kAnimationSeconds);
        }

        m_isAnimating = false;
        // The puffs fade only to 0.1, and switching off the node removes what is left of them.
        Node.SetActive(false);
    }

    /// <summary>One puff, and the board position of the cell that it covers.</summary>
    private sealed class Context(WorldSprite renderer)
    {
        public readonly WorldSprite renderer = renderer;
        public Vector2 targetPos;
    }
}
