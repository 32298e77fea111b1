namespace Morva.BubbleGameNS;

// Lightning: a triggered one clears its row.
public sealed partial class BubbleSystem
{
    private void Processor_Lightning(OnBoardBubble bubble, TriggerBubbleInfo info) =>
        HandOver(new LightningEffect(), bubble, Gather(bubble, CellsOfRow(bubble.pos.y), IsBurstable));
}
