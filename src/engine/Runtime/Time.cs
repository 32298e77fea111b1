namespace Morva.Engine;

/// <summary>The frame clock, in seconds since the start. For the date, see <see cref="Clock"/>.</summary>
public static class Time
{
    public const float kPhysicsStep = 0.02f;
    public const int kFramesPerSecond = 60;

    /// <summary>The longest frame time; a longer stall slows the game down instead of making it jump.</summary>
    public const float kLongestFrame = 0.1f;

    // Thirty frames of 1/60 s must count as half a second, although their single-precision sum falls short of it.
    private const double kTolerance = 1e-5;

    private static double s_physicsTime;

    /// <summary>The frame's number; the first is 1, and it is 1 also before it begins.</summary>
    public static int Frame { get; private set; } = 1;

    /// <summary>How fast game time runs; 0 stops it.</summary>
    public static float Scale { get; set; } = 1;

    /// <summary>The frame's game time; during a physics step, the length of the step.</summary>
    public static float Delta { get; internal set; }

    public static float UnscaledDelta { get; private set; }

    public static float Now => (float)Exact;

    public static float UnscaledNow => (float)ExactUnscaled;

    public static double Exact { get; private set; }

    public static double ExactUnscaled { get; private set; }

    internal static void BeginFrame(float elapsed, bool isFirst)
    {
        Frame += isFirst ? 0 : 1;
        UnscaledDelta = Math.Clamp(elapsed, 0, kLongestFrame);
        Delta = UnscaledDelta * Scale;
        ExactUnscaled += UnscaledDelta;
        Exact += Delta;
    }

    internal static bool TakePhysicsStep()
    {
        bool isDue = HasPassed(s_physicsTime + kPhysicsStep);
        s_physicsTime += isDue ? kPhysicsStep : 0;
        return isDue;
    }

    internal static bool HasPassed(double time) => Exact >= time - kTolerance;

    internal static bool HasPassedUnscaled(double time) => ExactUnscaled >= time - kTolerance;
}
