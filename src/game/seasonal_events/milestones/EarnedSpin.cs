using Morva.DualSpinWheelNS;

namespace Morva;

/// <summary>
/// A spin of an event's wheel that a stage has earned. It is drawn in the step that stores the stage as completed, and
/// what it wins is kept from that step on: an item is owed, and collection joins the event's pending collection, so
/// that no save holds the stage completed and its spin lost, however long the wheel takes to come.
/// </summary>
public sealed class EarnedSpin
{
    private readonly int m_segment;
    private readonly OwedReward? m_owed;

    private EarnedSpin(IMilestoneEvent milestoneEvent, List<SpinWheelRewardItem> segments, bool keepsCollection)
    {
        // Drawn within the step that stores the stage as completed, which is its mark.
        (m_segment, m_owed) = SpinWheelSystem.Instance.DrawOwed(segments, OwedReward.NoMark);
        Prize = segments[m_segment];
        if (Prize.itemName == GameItemName.Name.None && keepsCollection)
        {
            milestoneEvent.m_saveData.curStageCollection += Prize.amount;
        }
    }

    public SpinWheelRewardItem Prize { get; }

    /// <summary>
    /// A spin of the normal wheel of the milestone that the stage has led to. After the last stage no pass takes up
    /// collection any more, so it keeps none.
    /// </summary>
    public static EarnedSpin OfStage(IMilestoneEvent milestoneEvent, MilestoneLevel level) => new(
        milestoneEvent,
        milestoneEvent.m_data.milestones[level.milestoneIndex].wheel,
        keepsCollection: !milestoneEvent.IsAllStageCompleted());

    /// <summary>The last stage's spin of the super wheel, whose collection counts for nothing.</summary>
    public static EarnedSpin OfFinale(IMilestoneEvent milestoneEvent) =>
        new(milestoneEvent, SuperSegments(), keepsCollection: false);

    /// <summary>Has the wheel stop where it was drawn and pay its item through the debt that the draw opened.</summary>
    public void Show(DualSpinWheelUI wheel) => wheel.SetPredrawnSegment(m_segment, m_owed);

    private static List<SpinWheelRewardItem> SuperSegments() => WheelTable.Load("super_wheel").segments.ConvertAll(
        segment => new SpinWheelRewardItem
        {
            itemName = segment.item,
            amount = segment.value,
            probability = segment.weight,
        });
}
