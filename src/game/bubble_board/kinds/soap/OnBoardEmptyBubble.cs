/*
 * Plays the soap burst, with its sound, at the view's world position.
 */
namespace Morva.BubbleGameNS;

/// <summary>A soap bubble.</summary>
public sealed class OnBoardEmptyBubble : OnBoardBubble, IBubbleBurstAnimation
{
    public void PlayBurstAnimation() => Effects.PlaySoapBubbleBurstWorld(View.Node.Position, withSound: true);
}
