namespace Morva.BubbleGameNS;

// Bombs: a triggered bomb clears the ring around it, the big bomb two rings.
public sealed partial class BubbleSystem
{
    private void Processor_Bomb(OnBoardBubble bubble, TriggerBubbleInfo info) =>
        HandOver(new BombEffect(), bubble, Gather(bubble, CellsAround(bubble.pos), IsBurstable));

    private void Processor_BigBomb(OnBoardBubble bubble, TriggerBubbleInfo info) =>
        HandOver(new BombEffect(), bubble, Gather(bubble, CellsOfTwoRings(bubble.pos), IsBurstable));
}
