namespace Morva.BubbleGameNS;

/// <summary>Shakes the bubbles around a point, one frame after it is asked to.</summary>
public sealed class BubbleSpringPointForce : Component
{
    private const float kShotForce = 80;
    private const float kShotRadius = 5;
    private const float kBlastRadius = 3;
    private const float kAbsortForce = 35;
    private const float kAbsortRadius = 3;

    /// <summary>Within this the bubble is the black hole itself.</summary>
    private const float kAbsortCoreSquared = 0.1f;

    /// <summary>The scene's board, unless another is set before the first frame.</summary>
    public Board m_board;

    /// <summary>Cancelled when the component is disabled.</summary>
    public CancellationTokenSource m_cancelToken { get; private set; }

    /// <summary>A landing shot: pushes the bubbles ahead of it.</summary>
    public void AddDirectionalForce(Vector2 worldPosition, Vector2 dir) =>
        StartRoutine(AddForceCo(worldPosition, kShotForce, kShotRadius, dir, circleForce: false));

    /// <summary>A blast: pushes outward.</summary>
    public void AddCircleForce(Vector2 worldPosition, float baseForce) =>
        StartRoutine(AddForceCo(worldPosition, baseForce, kBlastRadius, Vector2.Zero, circleForce: true));

    /// <summary>A black hole: pulls inward.</summary>
    public void AddAbsortForce(Vector2 worldPosition) =>
        StartRoutine(AddAbsortCo(worldPosition, kAbsortForce, kAbsortRadius));

    protected override void OnStart() => m_board ??= BubbleSceneManager.s_bubbleGame!.m_board;

    protected override void OnEnable() => m_cancelToken = new CancellationTokenSource();

    protected override void OnDisable() => m_cancelToken.Cancel();

    /// <summary>Pushes along the offset, more weakly with distance; too weak a push lets the spring sleep on.</summary>
    private static void Push(OnBoardBubble bubble, Vector2 offset, float strength)
    {
        var force = offset.Normalized() * strength / MathF.Max(offset.LengthSquared(), 1);
        if (force.LengthSquared() > 1)
        {
            bubble.bubbleSpring?.AddForce(force);
        }
    }

    /// <summary>A pooled list of the solid bubbles that reach into a circle of board space, each once.</summary>
    private static List<OnBoardBubble> FindBubbles(Vector2 center, float radius)
    {
        var colliders = ListPool<Collider>.Get();
        var mask = PhysicsLayers.MaskOf(GameObjectLayer.s_onboardBubbleLayer);
        BoardPhysicsScene.Instance.physicsScene.OverlapCircle(center, radius, colliders, mask);

        var bubbles = ListPool<OnBoardBubble>.Get();
        var version = OnBoardBubble.NextVersion();
        foreach (var collider in colliders)
        {
            if (BubbleCollider.BubbleOf(collider) is { } bubble && bubble.TryVisit(version))
            {
                bubbles.Add(bubble);
            }
        }

        ListPool<Collider>.Release(colliders);
        return bubbles;
    }

    private IEnumerator<Wait> AddForceCo(
        Vector2 worldPosition, float baseForce, float radius, Vector2 dir, bool circleForce)
    {
        yield return Wait.Frame;

        var center = m_board.m_boardTransform.ToLocal(worldPosition);
        var bubbles = FindBubbles(center, radius);
        foreach (var bubble in bubbles)
        {
            var offset = bubble.boardPosition - center;
            var share = circleForce ? 1 : Maths.Clamp01(Vector2.Dot(offset.Normalized(), dir.Normalized()));
            Push(bubble, offset, share * baseForce);
        }

        ListPool<OnBoardBubble>.Release(bubbles);
    }

    private IEnumerator<Wait> AddAbsortCo(Vector2 worldPosition, float baseForce, float radius)
    {
        yield return Wait.Frame;

        var center = m_board.m_boardTransform.ToLocal(worldPosition);
        var bubbles = FindBubbles(center, radius);
        foreach (var bubble in bubbles)
        {
            var offset = center - bubble.boardPosition;
            if (offset.LengthSquared() > kAbsortCoreSquared)
            {
                Push(bubble, offset, baseForce);
            }
        }

        ListPool<OnBoardBubble>.Release(bubbles);
    }
}
