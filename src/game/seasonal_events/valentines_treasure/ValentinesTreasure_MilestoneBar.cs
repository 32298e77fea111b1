/*
 * Shows the progress through the whole event as one upright fill. Create adds a slot for each
 * milestone in the table's order, Layout pins the slots at equal steps, and GetProgressForLevel
 * reads the heights back from the pins, so Layout must run before the fill is set.
 */
using Slot = Morva.ValentinesTreasureNS.ValentinesTreasure_MilestoneBar_Slot;

namespace Morva.ValentinesTreasureNS;

/// <summary>
/// The upright bar over the whole event, with each milestone's icon at the height where it is completed.
/// </summary>
public sealed class ValentinesTreasure_MilestoneBar : Component
{
    private const float kFillTime = 0.25f;
    private const float kSlotSize = 116;

    private readonly List<Slot> m_slots = [];
    private Image m_fillImage;
    private Node m_slotTransform;

    private static ValentinesTreasureSystem Event => ValentinesTreasureSystem.Instance;

    /// <summary>
    /// With a height of 960 and slots of 116, the track is 902 long and sits 29 below the middle,
    /// which leaves half a slot free at the top.
    /// </summary>
    public static ValentinesTreasure_MilestoneBar Create(Node parent, float height)
    {
        var bar = parent.Area(kSlotSize, height).Named("MilestoneBar").Add<ValentinesTreasure_MilestoneBar>();

        // The kit's bar, stood on end. It stops at the middle of the last slot.
        ProgressBar track = bar.Node.Bar(height - kSlotSize / 2, 52, Tone.Gold).Turned(90).At(0, -kSlotSize / 4);
        bar.m_fillImage = track.Fill;
        bar.m_slotTransform = bar.Node.AddChild("Slots").Stretched();
        foreach (var milestone in Event.m_data.milestones)
        {
            bar.m_slots.Add(Slot.Create(bar.m_slotTransform, milestone.icon, kSlotSize));
        }

        return bar;
    }

    public void Layout()
    {
        // Lowers the top by half a slot, to where the track ends. The table needs at least one
        // milestone for this.
        m_slotTransform.OffsetMax = new Vector2(0, -m_slots[0].m_rectTransform.Size.Y / 2);
        for (int i = 0; i < m_slots.Count; i++)
        {
            m_slots[i].Pinned(new Vector2(0.5f, (i + 1f) / m_slots.Count));
        }
    }

    public float GetProgressForLevel(MilestoneLevel level)
    {
        int index = level.milestoneIndex;
        float lower = index == 0 ? 0 : m_slots[index - 1].m_rectTransform.AnchorMin.Y;
        // The stage index counts from 0, so the last stage reaches the slot exactly. With four
        // milestones, the second of four stages in the second milestone gives a share of 0.5
        // between 0.25 and 0.5, hence 0.375.
        float share = (level.stageIndex + 1f) / Event.m_data.milestones[index].stages.Count;
        return float.Lerp(lower, m_slots[index].m_rectTransform.AnchorMin.Y, share);
    }

    public void UpdateProgressBarFromCurrentState()
    {
        if (Event.GetLevel() is { } level)
        {
            m_fillImage.FillAmount = GetProgressForLevel(level);
        }
    }

    public void AnimateProgressBarToLevel(MilestoneLevel level) => StartRoutine(AnimateProgressBarToLevelCo(level));

    private IEnumerator<Wait> AnimateProgressBarToLevelCo(MilestoneLevel level)
    {
        yield return Wait.Frame;
        m_fillImage.TweenFill(GetProgressForLevel(level), kFillTime);
    }
}
