namespace Morva.BubbleGameNS;

/// <summary>A colour bubble, which bursts in its colour.</summary>
public sealed class OnBoardColorBubble : OnBoardBubble, IBubbleBurstAnimation
{
    public void PlayBurstAnimation() => Effects.PlayColorMatch(boardPosition, def.color);
}
