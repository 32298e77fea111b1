/*
 * Counts down to the end date of SummerPackSystem, when ShowIf shows the icon and on each slow
 * tick.
 */
namespace Morva.LevelMapNS;

/// <summary>The summer pack, with the time until its offer ends.</summary>
public sealed class SummerPackEntryIcon : LevelMapEntryIcon
{
    private Label m_label;

    public static SummerPackEntryIcon Create(Node parent)
    {
        var icon = new SummerPackEntryIcon();
        icon.Build(parent, "dog/sitting_goggles", Tone.Teal, 170).At(0, 14);
        icon.m_label = icon.BuildCaption();
        return icon;
    }

    public override void UpdateState()
    {
        var end = SummerPackSystem.Instance.GetCurrentActivityEndDate();
        // With no end date the difference is null, and zero is shown.
        CountDown(m_label, end - Clock.Now ?? TimeSpan.Zero, CountdownText.ForEvent);
    }
}
