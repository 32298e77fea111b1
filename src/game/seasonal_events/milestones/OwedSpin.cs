using Morva.DualSpinWheelNS;

namespace Morva;

/// <summary>
/// A spin of an event's wheel whose prize is not safe yet. If the game quits first, an earned spin is drawn unseen, and
/// collection that was drawn is added to the event. An item that the wheel has drawn is the wheel's own debt.
/// </summary>
public sealed class OwedSpin
{
    /// <summary>The wheel on which the spin is shown, once there is one.</summary>
    public DualSpinWheelUI? m_wheel;

    private readonly IMilestoneEvent m_event;
    private readonly List<SpinWheelRewardItem>? m_earnedSegments;

    private OwedSpin(IMilestoneEvent milestoneEvent, List<SpinWheelRewardItem>? earnedSegments)
    {
        m_event = milestoneEvent;
        m_earnedSegments = earnedSegments;
        QuitSettlement.Add(Settle);
    }

    public static OwedSpin OfStage(IMilestoneEvent milestoneEvent, MilestoneLevel level) =>
        new(milestoneEvent, milestoneEvent.m_data.milestones[level.milestoneIndex].wheel);

    public static OwedSpin OfFinale(IMilestoneEvent milestoneEvent) =>
        new(milestoneEvent, WheelTable.Load("super_wheel").segments.ConvertAll(segment =>
            new SpinWheelRewardItem { itemName = segment.item, amount = segment.value, probability = segment.weight }));

    /// <summary>A wheel that is only on offer, and owes nothing until the player has spun it.</summary>
    public static OwedSpin OfOffer(IMilestoneEvent milestoneEvent, DualSpinWheelUI wheel) =>
        new(milestoneEvent, null) { m_wheel = wheel };

    /// <summary>Ends the debt, in the step in which the screen stores the prize itself.</summary>
    public void Discharge() => QuitSettlement.Remove(Settle);

    private void Settle()
    {
        var prize = m_wheel?.m_drawnItem?.m_rewardItem;
        if (prize == null && m_earnedSegments != null)
        {
            prize = m_earnedSegments[SpinWheelSystem.Instance.GetRandomReward(m_earnedSegments)];
            if (prize.itemName != GameItemName.Name.None)
            {
                OwedReward.Open([new GameItemValue(prize.itemName, prize.amount)], InventoryTrace.ChangedReason.Spin)
                    .CreditAll();
            }
        }

        if (prize is { itemName: GameItemName.Name.None })
        {
            m_event.m_saveData.curStageCollection += prize.amount;
        }
    }
}
