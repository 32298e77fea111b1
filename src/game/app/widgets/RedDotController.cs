/*
 * Runs one endless routine that waits for an enabled dot, pauses, pulses the next in the list and
 * waits until that dot is no longer the animating one.
 */
namespace Morva;

/// <summary>Lets the red dots pulse in turn, never two at once.</summary>
public sealed class RedDotController : Singleton<RedDotController>
{
    private static readonly Between s_pause = (1, 2);

    private int m_index;

    protected override void OnStart() => StartRoutine(TakeTurnsCo());

    private IEnumerator<Wait> TakeTurnsCo()
    {
        yield return Wait.Frame;
        while (true)
        {
            yield return Wait.Until(static () => RedDotView.Dots.Count > 0);
            yield return Wait.Seconds(s_pause.Pick());
            // The dots may have been disabled during the pause, and the remainder below would
            // divide by zero.
            if (RedDotView.Dots.Count == 0)
            {
                yield return Wait.Frame;
                continue;
            }

            // Wraps after the last dot and after the list shrinks: index 4 with 2 dots left gives
            // 0.
            m_index %= RedDotView.Dots.Count;
            RedDotView.Dots[m_index++].Pulse();
            yield return Wait.Until(static () => RedDotView.s_currentAnimatingDot == null);
        }
    }
}
