namespace Morva.BubbleGameNS;

/// <summary>
/// The wings of one bubble. While it is airborne they flap and move its view: adrift at first, then to the landing cell
/// that the wing controller hands out.
/// </summary>
public sealed class BubbleWing
{
    private const float kSecondsPerFrame = 0.016f;
    private const float kFlightSpeed = 5;
    private const float kShortestWait = 0.3f;
    private const float kLongestWait = 0.5f;
    private const float kDriftEndDistance = 1;
    private const float kArrivalDistance = 0.001f;

    /// <summary>The wing's place in the controller's list of flying wings.</summary>
    public readonly LinkedListNode<BubbleWing> m_node;

    public BubbleSpriteRendererHolder m_renderHolder;
    public OnBoardBubble bubble;
    public BubbleSystem.BubbleWingController m_wingController;

    /// <summary>Lifts the bubble over the board while it flies.</summary>
    public DrawGroup? m_sortingGroup;

    public bool m_isFlying;
    public bool m_isWander;

    /// <summary>A landing cell has been given: the bubble's own position.</summary>
    public bool m_hasTarget;

    private int m_wingIndex;
    private double m_lastTime;
    private bool m_isStopRequest;
    private float m_wanderTime;
    private Vector2 m_wanderStartPos;
    private Vector2? m_lastNoisePosition;
    private float m_idleTimeBeforeFindGotoTarget;

    /// <summary>The wing beats still to finish before the flight stops.</summary>
    private int m_completeRound;

    public BubbleWing() => m_node = new LinkedListNode<BubbleWing>(this);

    public void SetIdleFrame() => m_renderHolder.spriteRenderer.Sprite = m_wingController.m_wingSprites[0];

    public void StartFly()
    {
        m_isFlying = true;
        m_isStopRequest = false;
        m_wingIndex = 0;
    }

    public void SetWander()
    {
        m_isWander = true;
        m_wanderStartPos = new Vector2(Rng.Value, Rng.Value);
        m_lastNoisePosition = null;
        m_wanderTime = 0;

        // A bubble sent off again during its last wing beat must not settle on the cell that it has lost.
        m_isStopRequest = false;
    }

    public void SetHasTarget()
    {
        m_idleTimeBeforeFindGotoTarget = Rng.Range(kShortestWait, kLongestWait);
        m_hasTarget = true;
    }

    /// <summary>Ends the flight once the present wing beat is over.</summary>
    public void RequestStopFly()
    {
        m_isStopRequest = true;
        m_completeRound = 1;
    }

    public void ClearWander() => m_isWander = false;

    public void ClearTarget() => m_hasTarget = false;

    /// <summary>One frame of flight; the controller calls it.</summary>
    public void Update()
    {
        if (!m_isFlying)
        {
            return;
        }

        Flap();
        if (m_hasTarget && m_idleTimeBeforeFindGotoTarget > 0)
        {
            m_idleTimeBeforeFindGotoTarget -= Time.Delta;
        }
        else if (m_hasTarget)
        {
            TickGotoTarget();
        }

        if (m_isWander)
        {
            Drift();
        }

        // The index is that of the next frame, so at 1 the folded wings are showing.
        if (m_isStopRequest && m_wingIndex == 1 && --m_completeRound <= 0)
        {
            m_wingController.StopFly(this);
        }
    }

    public void TickGotoTarget()
    {
        var view = bubble.View.Node;
        var target = BubbleSceneManager.s_bubbleGame!.m_board.OffsetPointToWorldPosition(bubble.pos);
        var position = Maths.MoveTowards(view.Position, target, kFlightSpeed * Time.Delta);
        var distance = Vector2.Distance(position, target);
        if (distance < kDriftEndDistance)
        {
            ClearWander();
        }

        if (distance < kArrivalDistance)
        {
            position = target;
            ClearTarget();
            RequestStopFly();
        }

        view.Position = position;
    }

    private void Flap()
    {
        if (Time.Exact - m_lastTime > kSecondsPerFrame)
        {
            var frames = m_wingController.m_wingSprites;
            m_lastTime = Time.Exact;
            m_renderHolder.spriteRenderer.Sprite = frames[m_wingIndex];
            m_wingIndex = (m_wingIndex + 1) % frames.Length;
        }
    }

    private void Drift()
    {
        var sample = Noise.Wander(m_wanderStartPos, m_wanderTime);
        bubble.View.Node.LocalPosition += sample - (m_lastNoisePosition ?? sample);
        m_lastNoisePosition = sample;
        m_wanderTime += Time.Delta;
    }
}
