/*
 * Predicts a fireball's path by sweeping a circle of its radius from the aim's start to the point
 * where its flight would end, then marks the cells of the bubbles it meets.
 */
namespace Morva.BubbleGameNS;

public sealed partial class BubbleEffectRangeIndicatorController
{
    /// <summary>Marks the single bubbles that a fireball would fly through.</summary>
    private sealed class FireBallBubbleEffectIndicator(BubbleEffectRangeIndicatorController controller)
        : BubbleEffectIndicator(controller)
    {
        /// <summary>
        /// Kept between casts, so only the entries up to the returned count belong to the current
        /// aim, and at most 50 hits can be marked.
        /// </summary>
        private readonly CastHit[] m_rayBuffer = new CastHit[50];
        private readonly int m_bubbleLayerMask =
            1 << GameObjectLayer.s_onboardBubbleLayer | 1 << GameObjectLayer.s_onboardPenetrableBubbleLayer;

        public override bool Serves(BubbleDef shot) => shot.HasAnyTag(BubbleTagDef.Tag.FireBall);

        protected override void MarkRange(BubbleDef shot)
        {
            var start = Game.m_board.m_boardTransform.ToLocal(Aim.startPosition);
            var target = Game.m_bubbleSystem.m_bubbleMovement.GetFireBallTargetPosition(start, Aim.dir);
            int count = BoardPhysicsScene.Instance.physicsScene.CircleCast(
                start, Game.m_gameContext.fireBallRadius, Aim.dir, Vector2.Distance(start, target), m_rayBuffer,
                m_bubbleLayerMask);

            foreach (var hit in m_rayBuffer.AsSpan(0, count))
            {
                // Hits on anything but a bubble of pattern One are passed over.
                if (BubbleCollider.BubbleOf(hit.Collider) is { def.patternType: BubblePattern.Type.One } bubble)
                {
                    MarkCell(bubble.pos);
                }
            }
        }
    }
}
