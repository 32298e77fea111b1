/*
 * Gives the spotlight tutorial its text term, its target and its action: a press swaps the
 * turret's slots directly.
 */
namespace Morva.BubbleGameNS;

/// <summary>Teaches swapping the turret's bubbles.</summary>
public sealed class Tutorial_SwapBubble : SpotlightTutorial
{
    /// <summary>
    /// Doubles as the name given to Create.
    /// </summary>
    private const string kTerm = "Tutorial_Explain_SwapBubble";

    protected override string Term => kTerm;

    protected override Node Target => m_bubbleGame.m_turret.m_swapButtonPosition;

    public static Tutorial_SwapBubble Create() => Create<Tutorial_SwapBubble>(kTerm, lightSize: 350);

    protected override void Press() => m_bubbleGame.m_turret.SwapSlots();
}
