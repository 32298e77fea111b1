namespace Morva.LevelMapNS;

/// <summary>An Easter icon, which counts down to the end of the preview and then to the end of the event.</summary>
public abstract class EasterEntryIcon : LevelMapEntryIcon
{
    protected Label m_timer;

    public override void UpdateState()
    {
        var easter = EasterSystem.Instance;
        var end = easter.GetState() == MiniWorldState.Foreshow ? easter.GetForeshowEndDate() : easter.GetEndDate();
        CountDown(m_timer, end - Clock.Now, Format);
    }

    private static string Format(TimeSpan left) =>
        left <= TimeSpan.Zero ? "00:00" : left.Days >= 1 ? CountdownText.Days(left.Days) : CountdownText.Hours(left);
}
