namespace Morva.LevelMapNS;

/// <summary>Writes the level chest's time into a label, once a second.</summary>
public sealed class LevelChestClock(Label label, string textWhenOver)
{
    private int m_lastCd = -1;

    public void Update()
    {
        var seconds = Math.Max(LevelChestSystem.Instance.GetCd(), 0);
        if (Maths.CeilToInt(seconds) == m_lastCd)
        {
            return;
        }

        m_lastCd = Maths.CeilToInt(seconds);
        var left = TimeSpan.FromSeconds(seconds);
        label.Text = seconds == 0 ? textWhenOver
            : left.TotalDays > 1 ? CountdownText.Days(left.Days)
            : CountdownText.Hours(left);
    }
}
