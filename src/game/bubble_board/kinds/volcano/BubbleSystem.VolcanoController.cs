/*
 * Moves drops of lava straight down and reports their targets when they land. AddDrop fixes the
 * landing point once, and Tick moves each drop towards it at constant speed. On arrival the
 * targets are triggered, the drop leaves the list and a routine plays the splash, so the
 * controller no longer counts as running while the splash is still visible.
 */
namespace Morva.BubbleGameNS;

public sealed partial class BubbleSystem
{
    /// <summary>Lets the drops of lava fall, and triggers what they land on.</summary>
    public sealed class VolcanoController : BubbleController, ITickable
    {
        private const float kSpeed = 2;
        private const float kFallWithoutTarget = 1;
        private const float kArrivalSquared = 0.001f;
        private const float kSplashSeconds = 0.7f;

        private readonly LinkedList<DropContext> m_drops = [];

        public override bool GetIsRunning() => m_drops.Count > 0;

        public void AddDrop(Vector2 fromBoardPosition, OnBoardBubble[] bubbles)
        {
            // Only the height comes from the first target; X stays that of the volcano. With no
            // target, a drop from Y 5 lands at Y 4, half a second later at speed 2.
            var landingY = bubbles is [var first, ..]
                ? first.boardPosition.Y
                : fromBoardPosition.Y - kFallWithoutTarget;
            var view = Resource.m_volcanDropPrefab.Spawn(Board.m_bubbleContainerTransform).At(fromBoardPosition);
            // The targets are copied into the drop's own list, so later changes to the caller's
            // array don't reach it.
            m_drops.AddLast(new DropContext([.. bubbles], view, fromBoardPosition with { Y = landingY }));
        }

        public void Tick()
        {
            if (m_drops.Count > 0)
            {
                UpdateDrop();
            }
        }

        private static IEnumerator<Wait> PlayCompletedEffectCoroutine(DropContext dropContext)
        {
            dropContext.view.Splash();
            yield return Wait.Seconds(kSplashSeconds);
            dropContext.view.Node.Destroy();
        }

        private void UpdateDrop() => m_drops.ForEachUnlinkable(UpdateDrop);

        private void UpdateDrop(DropContext dropContext)
        {
            var (targets, view, landing) = dropContext;
            view.m_transform.LocalPosition =
                Maths.MoveTowards(view.m_transform.LocalPosition, landing, kSpeed * Time.Delta);
            // Compares squares to spare a root; 0.001 squared units is a distance of about 0.03.
            if (Vector2.DistanceSquared(view.m_transform.LocalPosition, landing) <= kArrivalSquared)
            {
                m_bubbleSystem.OnVolcanoDropReach(targets);
                // Records compare by value, but each drop has its own list and view, so this finds
                // the right one.
                m_drops.Remove(dropContext);
                m_bubbleSystem.StartRoutine(PlayCompletedEffectCoroutine(dropContext));
            }
        }

        /// <summary>One falling drop, and the point of the board where it lands.</summary>
        private sealed record DropContext(
            List<OnBoardBubble> targetBubbles, VolcanoDropView view, Vector2 targetPosition);
    }
}
