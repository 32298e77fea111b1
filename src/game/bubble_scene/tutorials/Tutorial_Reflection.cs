/*
 * Once shown, runs a routine that fades the finger in and has the base class demonstrate an upward
 * swipe beside the board's minimum corner.
 */
namespace Morva.BubbleGameNS;

/// <summary>Teaches the bounce: the finger moves up and down near the left wall.</summary>
public sealed class Tutorial_Reflection : AimTutorial
{
    public static Tutorial_Reflection Create() => Create<Tutorial_Reflection>("Tutorial_Reflection");

    protected override void OnShow() => StartRoutine(SwipeCo());

    private IEnumerator<Wait> SwipeCo()
    {
        yield return Wait.Frame;
        var hand = m_fingerTransform.FindBelow<Image>()!;
        // Starts fully transparent, because the tween below only raises the alpha to 1.
        hand.Color = Color.White.WithAlpha(0);
        hand.TweenAlpha(1, 0.25f);
        var corner = m_bubbleGame.m_stage.m_boardWorldBounds.Min;
        yield return Wait.For(DemonstrateCo(corner + new Vector2(1, 1), corner + new Vector2(1, 2), speed: 0.5f));
    }
}
