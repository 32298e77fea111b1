namespace Morva.BubbleGameNS;

/// <summary>A chameleon, which bursts in the colour it demands.</summary>
public sealed class OnBoardChameleonBubble : OnBoardBubble, IBubbleBurstAnimation
{
    public void PlayBurstAnimation() => Effects.PlayChameleon(boardPosition, View.m_def.fragileColor);
}
