namespace Morva.BubbleGameNS;

public sealed partial class BubbleSystem
{
    /// <summary>
    /// A black hole swallows the shot. The turn does not wait for the spiral, but the next shot does.
    /// </summary>
    public sealed class AbsortBoardModifier : BoardModifier
    {
        private const float kSeconds = 0.6f;
        private const float kLastScale = 0.1f;

        /// <summary>The distance from the hole after each quarter turn, in cell radii.</summary>
        private static readonly float[] s_spiralRadii = [0.9f, 0.7f, 0.5f, 0.3f];

        public OnBoardBubble playerBubble;

        public override IEnumerator<Wait> Start()
        {
            var shot = playerBubble.View;
            var hole = sourceBubble.View.Node.LocalPosition;
            var holeInWorld = sourceBubble.WorldPosition;
            m_bubbleSystem.m_boardManager.RemoveBubbleFromBoard(playerBubble, keepBubbleCollider: false);

            var carrier = m_bubbleSystem.m_board.m_bubbleContainerTransform
                .AddNode(new DrawGroup { SortingLayer = "Default+1", SortingOrder = 1 }, "Spiral").Node;
            shot.Node.SetParent(carrier, keepWorld: true);
            shot.Node.TweenLocalPath(Spiral(shot.Node.LocalPosition, hole), kSeconds).Unscaled();
            shot.Node.TweenScale(kLastScale, kSeconds);
            m_bubbleSystem.AddBusyLock(this);
            m_bubbleSystem.OnBoardModifierCompleted(this);
            yield return Wait.Frame;

            m_bubbleSystem.m_soundController.PlayAbsort();
            Springs.AddAbsortForce(holeInWorld);
            while (Tween.IsAnimating(shot.Node))
            {
                // The hole wobbles on its spring, and may even fall or fly off.
                if (sourceBubble.bubbleView is { } holeView)
                {
                    carrier.Position += holeView.Node.Position - carrier.ToWorld(hole);
                }

                yield return Wait.Frame;
            }

            m_bubbleSystem.m_boardManager.DestroyBubbleView(shot);
            carrier.Destroy();
            m_bubbleSystem.RemoveBusyLock(this);
        }

        private Vector2[] Spiral(Vector2 start, Vector2 hole)
        {
            List<Vector2> points = [start];
            foreach (var radius in s_spiralRadii)
            {
                var quarterOn = Mathfx.Cross(1, (points[^1] - hole).Normalized());
                points.Add(hole + quarterOn * radius * m_bubbleSystem.m_gameCtx.cellRadius);
            }

            return [.. points, hole];
        }
    }
}
