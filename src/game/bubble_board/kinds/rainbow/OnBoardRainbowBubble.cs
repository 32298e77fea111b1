namespace Morva.BubbleGameNS;

/// <summary>A landed rainbow, which bursts in any colour.</summary>
public sealed class OnBoardRainbowBubble : OnBoardBubble, IBubbleBurstAnimation
{
    public void PlayBurstAnimation() =>
        Effects.PlayColorMatch(boardPosition, Rng.Range(BubbleDef.kColorIndexStart, BubbleDef.kRandomColorIndex));
}
