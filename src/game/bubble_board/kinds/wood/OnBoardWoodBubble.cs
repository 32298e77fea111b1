namespace Morva.BubbleGameNS;

/// <summary>A wooden bubble, which splinters.</summary>
public sealed class OnBoardWoodBubble : OnBoardBubble, IBubbleBurstAnimation
{
    public void PlayBurstAnimation() => Effects.PlayWoodBurstWorld(View.Node.Position);
}
