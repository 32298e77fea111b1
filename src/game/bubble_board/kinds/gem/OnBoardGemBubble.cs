namespace Morva.BubbleGameNS;

/// <summary>A gem bubble, which bursts in its colour.</summary>
public sealed class OnBoardGemBubble : OnBoardBubble, IBubbleBurstAnimation
{
    public void PlayBurstAnimation() => Effects.PlayColorMatch(boardPosition, def.color);
}
