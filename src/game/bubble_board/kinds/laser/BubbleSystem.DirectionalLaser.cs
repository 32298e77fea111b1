namespace Morva.BubbleGameNS;

// Lasers: a triggered laser clears the line that it points along.
public sealed partial class BubbleSystem
{
    private void Processor_DirectionalLaser(OnBoardBubble bubble, TriggerBubbleInfo info) =>
        HandOver(new DirectionalLaserEffect(), bubble, Gather(bubble, CellsOfBeam(bubble), IsBurstable));
}
