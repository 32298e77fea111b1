/*
 * Shows the chest's remaining time, rewriting the label only when the rounded-up second changes;
 * its owner must keep calling Update.
 */
namespace Morva.LevelMapNS;

/// <summary>Writes the level chest's time into a label, once a second.</summary>
public sealed class LevelChestClock(Label label, string textWhenOver)
{
    /// <summary>
    /// No clamped count equals -1, so the first Update always writes.
    /// </summary>
    private int m_lastCd = -1;

    public void Update()
    {
        var seconds = Math.Max(LevelChestSystem.Instance.GetCd(), 0);
        if (Maths.CeilToInt(seconds) == m_lastCd)
        {
            return;
        }

        m_lastCd = Maths.CeilToInt(seconds);
        if (seconds == 0)
        {
            label.Text = textWhenOver;
        }
        else
        {
            label.ShowTimeLeft(TimeSpan.FromSeconds(seconds), Format);
        }
    }

    /// <summary>
    /// 36 hours counts as 1 day; exactly 24 hours still shows as hours.
    /// </summary>
    private static int Format(TimeSpan left, Span<char> letters) =>
        left.TotalDays > 1 ? CountdownText.Days(left.Days, letters) : CountdownText.Hours(left, letters);
}
