/*
 * Searches for a match around the rainbow once for each colour, and collects the finds in one
 * effect. The rainbow itself joins last, at distance 0, so that it bursts too.
 */
namespace Morva.BubbleGameNS;

// The rainbow: it matches every colour that touches it.
public sealed partial class BubbleSystem
{
    private void Processor_MatchAllColor(OnBoardBubble bubble, TriggerBubbleInfo info)
    {
        var effect = new RainbowMatchEffect();
        var group = ListPool<OnBoardBubble>.Get();
        for (int color = BubbleDef.kColorIndexStart; color < BubbleDef.kRandomColorIndex; color++)
        {
            m_bubbleFinder.FindMatchColor(bubble.pos, color, group);
            // Runs before the next colour is searched; a bubble found for two colours keeps the
            // lower index.
            effect.AddGroup(group, color);
            group.Clear();
        }

        ListPool<OnBoardBubble>.Release(group);
        effect.bubbles.Add(new RingModifier.Data(distance: 0, bubble));
        HandOver(effect, bubble, effect.bubbles.ConvertAll(entry => entry.bubble));
    }
}
