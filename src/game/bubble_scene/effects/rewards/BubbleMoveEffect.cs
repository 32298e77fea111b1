namespace Morva.BubbleGameNS.EffectNS.RewardBubbleNS;

/// <summary>One rewarded bubble, flying on a curve to where it is kept.</summary>
public sealed class BubbleMoveEffect : TrailedFlight
{
    private const float kSpeed = 9;
    private const float kBendAlongWay = 0.4f;

    /// <summary>What is seen flying.</summary>
    public Sprite Picture { set => m_particleSystem.Sprites[0] = value; }

    public static BubbleMoveEffect Create() => Build(new BubbleMoveEffect(), "bubbles/blue", size: 0.95f);

    public void MoveTo(Vector2 targetPos, bool leftOrRight) => StartRoutine(MoveToCo(targetPos, leftOrRight));

    /// <summary>The curve bends to the left if <paramref name="leftOrRight"/> is set.</summary>
    public IEnumerator<Wait> MoveToCo(Vector2 targetPos, bool leftOrRight)
    {
        m_isMoving = true;
        var bend = Vector2.Lerp(Node.Position, targetPos, kBendAlongWay) + new Vector2(leftOrRight ? -1 : 1, 0);
        yield return Wait.For(FollowCo(Node.TweenPath([bend, targetPos], kSpeed).BySpeed()));
        yield return UntilTrailDies;
        m_isMoving = false;
    }
}
