/*
 * Animates the bulbs of a wheel's rim by running one endless pattern at a time. Init wraps the
 * bulbs and has to run before a mode is shown, or the pattern finds no bulbs to switch. Each Show
 * method passes a rule to PatternCo that says which bulb is lit in which round, and Enter replaces
 * the running pattern.
 */
namespace Morva.SpinWheelNS;

/// <summary>
/// The ring of bulbs around a wheel: alternating while it waits, chasing in a spin, flashing on a win.
/// </summary>
public sealed class SpinWheelUILights : Component
{
    public enum Mode
    {
        None,
        Random,
        Spin,
        Win,
    }

    private sealed class LightData(WorldSprite renderer)
    {
        public bool isOn { get; private set; }

        public float stateStartTime { get; private set; }

        public void Switch(bool on, float fadeTime)
        {
            // Patterns call this for each bulb in every round; the check keeps an unchanged bulb
            // from starting its fade again.
            if (isOn != on)
            {
                (isOn, stateStartTime) = (on, Time.Now);
                renderer.TweenAlpha(on ? 1 : 0, fadeTime);
            }
        }
    }

    private const float kBlinkInterval = 0.3f;
    private const float kChaseInterval = 0.1f;
    private const float kFadeTime = 0.15f;

    /// <summary>The bulbs, in ring order.</summary>
    public List<WorldSprite> m_lights;

    private List<LightData> m_lightDataList = [];
    private Routine? m_pattern;

    public Mode m_mode { get; private set; }

    /// <summary>The ring's own generator, so that a pattern could not disturb the wheel's draw.</summary>
    public Random? m_random { get; private set; }

    public void Init()
    {
        m_lightDataList = m_lights.ConvertAll(bulb => new LightData(bulb));
        m_random = new Random((int)TimeSpan.FromSeconds(Time.Now).TotalMilliseconds);
    }

    public void ShowRandomMode(float delay)
    {
        if (Node.IsActive)
        {
            // Adding the bulb count keeps the dividend positive, since in C# -1 % 2 is -1 and
            // would not equal 1. With 16 bulbs, round 0 lights the odd bulbs and round 1 the even
            // ones.
            int first = m_lights.Count;
            Enter(Mode.Random, PatternCo(delay, kBlinkInterval, (round, bulb) => (first + round - bulb) % 2 == 1));
        }
    }

    public void ShowSpinMode(float delay) => Enter(Mode.Spin, ChaseCo(delay));

    /// <summary>
    /// Round 0 is dark and round 1 lights the whole ring, so it flashes every 0.3 seconds.
    /// </summary>
    public void ShowWinMode(float delay) =>
        Enter(Mode.Win, PatternCo(delay, kBlinkInterval, (round, _) => round % 2 == 1));

    /// <summary>
    /// Asking for the current mode again changes nothing: the running pattern goes on, and the new
    /// iterator is dropped before any of its code has run.
    /// </summary>
    private void Enter(Mode mode, IEnumerator<Wait> pattern)
    {
        if (m_mode != mode)
        {
            m_mode = mode;
            m_pattern?.Stop();
            m_pattern = StartRoutine(pattern);
        }
    }

    private IEnumerator<Wait> ChaseCo(float delay)
    {
        yield return Wait.Frame;
        m_lightDataList.ForEach(light => light.Switch(false, 0.2f));
        // One bulb is lit per round, wrapping at the end: with 16 bulbs, round 17 lights bulb 1.
        yield return Wait.For(PatternCo(delay, kChaseInterval, (round, bulb) => bulb == round % m_lights.Count));
    }

    private IEnumerator<Wait> PatternCo(float delay, float interval, Func<int, int, bool> isLit)
    {
        yield return Wait.Seconds(delay);
        // Has no end of its own; Enter stops it when the mode changes.
        for (int round = 0; ; round++)
        {
            for (int bulb = 0; bulb < m_lightDataList.Count; bulb++)
            {
                m_lightDataList[bulb].Switch(isLit(round, bulb), kFadeTime);
            }

            yield return Wait.Seconds(interval);
        }
    }
}
