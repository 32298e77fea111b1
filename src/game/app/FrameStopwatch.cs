namespace Morva;

/// <summary>Measures a wait on the frame clock, so that a replayed run logs the same times.</summary>
public readonly record struct FrameStopwatch(double StartTime)
{
    public TimeSpan Elapsed => TimeSpan.FromSeconds(Time.ExactUnscaled - StartTime);

    public static FrameStopwatch StartNew() => new(Time.ExactUnscaled);
}
