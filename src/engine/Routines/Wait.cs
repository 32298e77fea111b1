namespace Morva.Engine;

/// <summary>What a routine yields to say when it wants to go on.</summary>
public readonly struct Wait
{
    private Wait(Kinds kind, float duration = 0, object? subject = null)
    {
        Kind = kind;
        Duration = duration;
        Subject = subject;
    }

    internal enum Kinds
    {
        Frame,
        EndOfFrame,
        PhysicsStep,
        Seconds,
        RealSeconds,
        Until,
        While,
        Nested,
        Routine,
    }

    /// <summary>Goes on in the next frame.</summary>
    public static Wait Frame => default;

    /// <summary>Goes on after drawing, before destruction.</summary>
    public static Wait EndOfFrame => new(Kinds.EndOfFrame);

    public static Wait PhysicsStep => new(Kinds.PhysicsStep);

    internal Kinds Kind { get; }

    internal float Duration { get; }

    internal object? Subject { get; }

    /// <summary>Waits game seconds, which follow the time scale, and at least one frame.</summary>
    public static Wait Seconds(float seconds) => new(Kinds.Seconds, seconds);

    public static Wait RealSeconds(float seconds) => new(Kinds.RealSeconds, seconds);

    /// <summary>Tests at once and then every frame; no frame is lost if the condition already holds.</summary>
    public static Wait Until(Func<bool> condition) => new(Kinds.Until, subject: condition);

    /// <summary>Tests at once and then every frame; no frame is lost if the condition is already false.</summary>
    public static Wait While(Func<bool> condition) => new(Kinds.While, subject: condition);

    /// <summary>Runs other steps as part of this routine, losing no frame on the way in or out.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new(Kinds.Nested, subject: steps);

    /// <summary>Waits until a routine that runs on its own has ended or been stopped.</summary>
    public static Wait For(Routine routine) => new(Kinds.Routine, subject: routine);

    public static Wait For(Tween tween) => While(() => tween.IsRunning);

    public static Wait For(SceneOperation operation) => Until(() => operation.IsDone);
}
