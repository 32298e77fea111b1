/*
 * An open hole that is touched marks the landed shot as leaving, then hands it to the modifier
 * that takes it off the board and spirals it in.
 */
namespace Morva.BubbleGameNS;

// Black holes: an open one swallows the shot that lands beside it.
public sealed partial class BubbleSystem
{
    private void Processor_Absort(OnBoardBubble bubble, TriggerBubbleInfo info)
    {
        if (info.IsTouch && !bubble.def.blackHoleCloseState && LandedShot is { } shot)
        {
            AbsortPlayerBubble(bubble, shot);
        }
    }

    public void AbsortPlayerBubble(OnBoardBubble blackHoleBubble, OnBoardBubble playerBubble)
    {
        // Without a spring, the shot ignores pushes from BubbleSpringPointForce.
        playerBubble.bubbleSpring = null;
        playerBubble.isMarkedTobeRemoved = true;
        StartModifier(new AbsortBoardModifier { sourceBubble = blackHoleBubble, playerBubble = playerBubble });
    }
}
