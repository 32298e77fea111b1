using Reason = Morva.BubbleGameNS.BubbleSystem.TriggerBubbleInfo.Reason;

namespace Morva.BubbleGameNS;

// Rockets and fire elves: the spirits that a triggered bubble frees, and what they hit.
public sealed partial class BubbleSystem
{
    private void Processor_FireSpirit(OnBoardBubble bubble, TriggerBubbleInfo info) =>
        FreeSpirits(bubble, info, BubbleSpirit.SpiritType.FireElf);

    private void Processor_RocketSpirit(OnBoardBubble bubble, TriggerBubbleInfo info) =>
        FreeSpirits(bubble, info, BubbleSpirit.SpiritType.Rocket);

    private void FreeSpirits(OnBoardBubble bubble, TriggerBubbleInfo info, BubbleSpirit.SpiritType type)
    {
        for (var i = 0; i < kSpiritsInBubble; i++)
        {
            m_spiritController.CreateSpirit(bubble.WorldPosition, type);
        }

        PopShell(bubble, info);
    }

    /// <returns>False if there is nothing left to hit in the cell.</returns>
    public bool OnSpiritReachTarget(Cell targetPos, BubbleSpirit.SpiritType spiritType)
    {
        if (m_board.GetBubble(targetPos) is not { CanBeTriggered: true } bubble)
        {
            return false;
        }

        AddTriggerBubble(bubble, Reason.Spirit).markBySpiritType = spiritType;
        return true;
    }
}
