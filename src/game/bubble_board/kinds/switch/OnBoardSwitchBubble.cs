namespace Morva.BubbleGameNS;

/// <summary>A switch, which bursts in the colour it shows.</summary>
public sealed class OnBoardSwitchBubble : OnBoardBubble, IBubbleBurstAnimation
{
    public void PlayBurstAnimation() => Effects.PlayColorMatch(boardPosition, def.color);
}
