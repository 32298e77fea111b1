/*
 * Recolours the bubbles gathered for a tint bomb, then bursts the bomb. The colour comes from the
 * shoot queue, not from the bomb, and is drawn once so that the whole area matches.
 */
namespace Morva.BubbleGameNS;

public sealed partial class BubbleSystem
{
    /// <summary>Paints the bubbles around a tint bomb in one of the colours in view, all at once.</summary>
    public sealed class TintBombEffect : AreaModifier
    {
        private const float kForce = 26;

        public override IEnumerator<Wait> Start()
        {
            Springs.AddCircleForce(sourceBubble.WorldPosition, kForce);
            yield return Wait.Frame;

            Effects.PlayBombBurstWorld(sourceBubble.WorldPosition, bigBomb: true);
            var color = m_bubbleSystem.ShootQueue.NextOtherColor(filter: true, onlyVisualColor: true, ignore: null);
            foreach (var bubble in matchedBubble)
            {
                // The list was gathered before the wait of a frame, so each bubble is checked
                // again.
                if (bubble.HasColor && !bubble.isMarkedTobeRemoved)
                {
                    m_bubbleSystem.ClearCloud(bubble);
                    bubble.def.color = color;
                    bubble.def.extraPigment = BubbleDef.kNoColorIndex;
                    // The definition alone doesn't change the picture; the view has to be
                    // constructed again.
                    bubble.View.Construct();
                }
            }

            BurstSource();
            yield return Wait.For(CompleteCo());
        }
    }
}
