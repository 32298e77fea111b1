namespace Morva.BubbleGameNS;

/// <summary>An ice bubble, which shatters.</summary>
public sealed class OnBoardIceBubble : OnBoardBubble, IBubbleBurstAnimation
{
    public void PlayBurstAnimation() => Effects.PlayIceBurstWorld(View.Node.Position);
}
