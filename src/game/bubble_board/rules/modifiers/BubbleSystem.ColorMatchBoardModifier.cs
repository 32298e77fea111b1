/*
 * Spreads over matchedBubble ring by ring and has Match treat each bubble reached by the source's
 * colour, peeling pigmented ones.
 */
namespace Morva.BubbleGameNS;

public sealed partial class BubbleSystem
{
    /// <summary>Bursts a group of one colour.</summary>
    public sealed class ColorMatchBoardModifier : RingModifier
    {
        public override IEnumerator<Wait> Start() => SpreadCo(matchedBubble);

        protected override void Treat(Data entry) => Match(entry.bubble, sourceBubble.def.color, sparesPigment: true);
    }
}
