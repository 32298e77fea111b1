/*
 * Counts down to the expiry date of EndlessTreasureSystem, both when ShowIf shows the icon and on
 * each slow tick.
 */
using Morva.EndlessTreasureNS;

namespace Morva.LevelMapNS;

/// <summary>The endless treasure, with the time until its window closes.</summary>
public sealed class EndlessTreasureEntryIcon : LevelMapEntryIcon
{
    private Label m_label;

    public static EndlessTreasureEntryIcon Create(Node parent)
    {
        var icon = new EndlessTreasureEntryIcon();
        icon.Build(parent, "map/icon_endless", Tone.Teal, 126).At(0, 24);
        icon.m_label = icon.BuildCaption();
        return icon;
    }

    /// <summary>
    /// Without an expiry date the subtraction gives null, and zero is shown.
    /// </summary>
    public override void UpdateState() =>
        CountDown(
            m_label, EndlessTreasureSystem.Instance.GetCurActivityExpiredDate() - Clock.Now ?? TimeSpan.Zero, Format);

    /// <summary>
    /// From one day up the nearest whole day is shown, so 1.6 days read as 2; below that, hours.
    /// </summary>
    private static int Format(TimeSpan left, Span<char> letters) => left.TotalDays >= 1
        ? CountdownText.Days((int)Math.Round(left.TotalDays), letters)
        : CountdownText.Hours(left, letters);
}
