namespace Morva.LevelMapNS;

/// <summary>An Easter icon, which counts down to the end of the preview and then to the end of the event.</summary>
public abstract class EasterEntryIcon : LevelMapEntryIcon
{
    protected Label m_timer;

    public override void UpdateState()
    {
        var easter = EasterSystem.Instance;
        var end = easter.GetState() == MiniWorldState.Foreshow ? easter.GetForeshowEndDate() : easter.GetEndDate();
        CountDown(m_timer, end - Clock.Now, CountdownText.ForEaster);
    }
}
