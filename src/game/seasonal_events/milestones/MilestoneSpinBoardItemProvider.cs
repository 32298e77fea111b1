namespace Morva;

/// <summary>
/// Puts the rewards of an event's current milestone on the normal wheel. The super wheel keeps its own.
/// </summary>
public abstract class MilestoneSpinBoardItemProvider : Component, ISpinWheelItemProvider
{
    public sealed record MilestoneInfo(List<ItemInfo> m_items);

    /// <summary>One segment. A reward that names no item is that amount of the event's collection.</summary>
    public sealed record ItemInfo(SpinWheelRewardItem reward, Sprite? icon);

    private readonly List<MilestoneInfo> m_milestones;
    private int m_milestoneIndex;

    protected MilestoneSpinBoardItemProvider(MilestoneEventData data) => m_milestones = data.milestones.ConvertAll(
        milestone => new MilestoneInfo(milestone.wheel.ConvertAll(reward => new ItemInfo(
            reward, reward.itemName == GameItemName.Name.None ? milestone.icon : GameItem.Of(reward.itemName).icon))));

    public void SetMilestoneLevelIndex(int milestoneIndex) =>
        m_milestoneIndex = Math.Clamp(milestoneIndex, 0, m_milestones.Count - 1);

    public void UpdateBoardItem(
        SpinWheelType type, WorldSprite iconRenderer, Label? valueLabel, int index, List<SpinWheelRewardItem> items)
    {
        if (type != SpinWheelType.Normal)
        {
            return;
        }

        var (reward, icon) = m_milestones[m_milestoneIndex].m_items[index];
        items[index].probability = reward.probability;
        items[index].itemName = reward.itemName;
        items[index].amount = reward.amount;
        items[index].customItemName = reward.customItemName;
        iconRenderer.Sprite = icon;
    }
}
