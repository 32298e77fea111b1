namespace Morva.BubbleGameNS;

/// <summary>
/// A creature that a bubble has set free. Its controller ticks it only while its own node has no tween, so whatever
/// animates it for ever belongs on a child.
/// </summary>
public abstract class BubbleSpirit(BubbleSpirit.SpiritType spiritType) : Component
{
    public enum SpiritType : byte
    {
        None,

        /// <summary>Bursts the whole group of the bubble that it hits, however small.</summary>
        FireElf,

        /// <summary>Bursts only the bubble that it hits.</summary>
        Rocket,
    }

    private const float kShortestWait = 0.3f;
    private const float kLongestWait = 0.5f;
    private const float kHomingDistance = 1;
    private const float kArrivalDistance = 0.001f;

    /// <summary>Where in the noise its wandering starts.</summary>
    protected Vector2 m_wanderStartPos;

    private BubbleSystem.BubbleSpiritController m_spiritController;
    private float m_idleTimeBeforeFindGotoTarget;

    /// <summary>Its place in the controller's list.</summary>
    public LinkedListNode<BubbleSpirit> m_node { get; private set; }

    public Node m_transform => Node;

    public SpiritType m_spiritType => spiritType;

    public OnBoardBubble? m_targetBubble { get; private set; }

    public bool m_isFlying { get; private set; }

    public bool m_isWander { get; private set; }

    public float m_wanderTime { get; private set; }

    public void Init(BubbleSystem.BubbleSpiritController spiritController)
    {
        m_node = new LinkedListNode<BubbleSpirit>(this);
        m_spiritController = spiritController;
    }

    public virtual void StartFly() => m_isFlying = true;

    public virtual void SetWander()
    {
        m_isWander = true;
        m_wanderStartPos = new Vector2(Rng.Value, Rng.Value);
        m_wanderTime = 0;
    }

    public void ClearWander() => m_isWander = false;

    /// <summary>Gives the spirit a bubble, which it sets off for after a moment.</summary>
    public virtual void SetTarget(OnBoardBubble targetBubble)
    {
        m_targetBubble = targetBubble;
        m_idleTimeBeforeFindGotoTarget = Rng.Range(kShortestWait, kLongestWait);
    }

    public void ClearTarget() => m_targetBubble = null;

    public bool HasTarget() => m_targetBubble != null;

    public bool IsTargetValid() => m_targetBubble is { isMarkedTobeRemoved: false, IsFlying: false };

    public virtual void Tick()
    {
        if (HasTarget() && !IsTargetValid())
        {
            ClearTarget();
            m_spiritController.OnTargetInvalid(this);
            return;
        }

        if (m_targetBubble != null && (m_idleTimeBeforeFindGotoTarget -= Time.Delta) <= 0)
        {
            TickGotoTarget(m_targetBubble.WorldPosition);
        }

        if (m_isWander)
        {
            TickWander();
            m_wanderTime += Time.Delta;
        }
    }

    protected abstract void TickGotoTarget(Vector2 target);

    protected abstract void TickWander();

    /// <summary>One frame of the straight flight to the target, which ends in the hit.</summary>
    protected void Approach(Vector2 target, float speed)
    {
        Node.Position = Maths.MoveTowards(Node.Position, target, speed * Time.Delta);
        var distance = Vector2.Distance(Node.Position, target);
        if (distance < kHomingDistance)
        {
            ClearWander();
        }

        if (distance < kArrivalDistance)
        {
            m_spiritController.OnTargetReach(this);
        }
    }
}
