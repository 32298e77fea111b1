/*
 * Searches around the target cell once for each colour a rainbow could match, marks what each
 * search finds, then marks the neighbours that a touch would trigger.
 */
namespace Morva.BubbleGameNS;

public sealed partial class BubbleEffectRangeIndicatorController
{
    /// <summary>Marks every colour group, however small, and every special bubble that a rainbow would touch.</summary>
    private sealed class RainbowBubbleEffectIndicator(BubbleEffectRangeIndicatorController controller)
        : BubbleEffectIndicator(controller)
    {
        public override bool Serves(BubbleDef shot) => shot.HasAnyTag(BubbleTagDef.Tag.MatchAllColor);

        protected override void MarkRange(BubbleDef shot)
        {
            var group = ListPool<OnBoardBubble>.Get();
            for (byte color = BubbleDef.kColorIndexStart; color < BubbleDef.kRandomColorIndex; color++)
            {
                // One pooled list serves all the colours, so the last colour's bubbles must go
                // before the next search.
                group.Clear();
                Game.m_bubbleSystem.m_bubbleFinder.FindMatchColor(Aim.targetCellPoint, color, group, null);
                MarkBubbles(group);
            }

            ListPool<OnBoardBubble>.Release(group);
            MarkNeighbours(static bubble => IsTriggeredByTouch(bubble.def));
        }
    }
}
