namespace Morva;

/// <summary>The entry for haptic feedback. A desktop has nothing to shake, so only the throttle is kept.</summary>
public static class VibrationDevice
{
    private const float kShortestInterval = 0.25f;

    /// <summary>The unscaled time of the last pulse that got through.</summary>
    public static float s_lastTimePlay { get; private set; }

    public static void Haptic()
    {
        if (GameSettings.s_isVibrationOn && MathF.Abs(Time.UnscaledNow - s_lastTimePlay) > kShortestInterval)
        {
            s_lastTimePlay = Time.UnscaledNow;
        }
    }

    public static void Haptic_Heavy() => Haptic();

    public static void Haptic_Long() => Haptic_Heavy();
}
