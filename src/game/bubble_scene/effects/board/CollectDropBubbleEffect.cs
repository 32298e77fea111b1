namespace Morva.BubbleGameNS.EffectNS;

/// <summary>The spark into which a dropped bubble turns when it flies off to charge a booster.</summary>
public sealed class CollectDropBubbleEffect : TrailedFlight
{
    private const float kSpeed = 7;

    /// <summary>Its place in the controller's list of flying effects, made on first use.</summary>
    public LinkedListNode<CollectDropBubbleEffect>? m_node;

    /// <summary>Raised once the flight and its trail are over.</summary>
    public event Action<CollectDropBubbleEffect>? m_onMoveCompletedEvent;

    public static CollectDropBubbleEffect Create()
    {
        var effect = Build(new CollectDropBubbleEffect(), "fx/orb", size: 1.5f);
        effect.Node.Add(new DrawGroup { SortingLayer = "UI", SortingOrder = 10 });
        return effect;
    }

    public void MoveTo(Vector2 targetPos) => StartRoutine(MoveToCo(targetPos));

    /// <summary>The pool deactivates an effect to keep it, and its next use must start with no listener.</summary>
    protected override void OnDisable() => m_onMoveCompletedEvent = null;

    private IEnumerator<Wait> MoveToCo(Vector2 targetPos)
    {
        m_isMoving = true;
        yield return Wait.For(FollowCo(Node.TweenPosition(targetPos, kSpeed).BySpeed()));
        m_isMoving = false;
        yield return UntilTrailDies;
        m_onMoveCompletedEvent?.Invoke(this);
    }
}
