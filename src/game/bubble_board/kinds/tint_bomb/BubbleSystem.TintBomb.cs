namespace Morva.BubbleGameNS;

// Paint bombs: a triggered one paints the two rings around it in its colour.
public sealed partial class BubbleSystem
{
    private void Processor_TintBomb(OnBoardBubble bubble, TriggerBubbleInfo info)
    {
        var area = Gather(bubble, CellsOfTwoRings(bubble.pos), CanBeTinted);
        bubble.isMarkedTobeRemoved = true;
        StartModifier(new TintBombEffect { sourceBubble = bubble, matchedBubble = area });
    }
}
