namespace Morva.BubbleGameNS;

// A shot more or less: a triggered one gives the player a shot or takes one away.
public sealed partial class BubbleSystem
{
    private void Processor_Modified(OnBoardBubble bubble, TriggerBubbleInfo info)
    {
        if (bubble.def.modifiedAddState)
        {
            ShootQueue.AddPlayerColorBubble(1);
        }
        else if (ShootQueue.DecreasePlayerBubble(1, triggerEvent: true) > 0)
        {
            m_bubbleGame.m_turret.RemoveLastSlot();
        }

        PopShell(bubble, info);
    }
}
