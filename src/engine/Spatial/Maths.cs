namespace Morva.Engine;

/// <summary>Number and vector operations that the class library lacks. Angles are degrees, counter-clockwise.</summary>
public static class Maths
{
    public const float kDegreesToRadians = MathF.PI / 180;
    public const float kRadiansToDegrees = 180 / MathF.PI;
    private const float kShortestDirection = 0.00001f;

    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    /// <summary>Interpolates with <paramref name="t"/> held to 0..1; <c>float.Lerp</c> does not hold it.</summary>
    public static float Lerp(float from, float to, float t) => from + (to - from) * Clamp01(t);

    public static float InverseLerp(float from, float to, float value) =>
        from == to ? 0 : Clamp01((value - from) / (to - from));

    /// <summary>Wraps a value into 0..length, also a negative one.</summary>
    public static float Repeat(float value, float length) => value - MathF.Floor(value / length) * length;

    /// <summary>The shortest turn from one angle to another, from -180 to 180.</summary>
    public static float DeltaAngle(float from, float to) => Repeat(to - from + 180, 360) - 180;

    /// <summary>Rounds half to even.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value);

    public static int FloorToInt(float value) => (int)MathF.Floor(value);

    public static int CeilToInt(float value) => (int)MathF.Ceiling(value);

    public static bool Approximately(float a, float b) =>
        MathF.Abs(a - b) < MathF.Max(0.000001f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), 8 * float.Epsilon);

    public static float MoveTowards(float from, float to, float step) =>
        MathF.Abs(to - from) <= step ? to : from + MathF.Sign(to - from) * step;

    public static Vector2 MoveTowards(Vector2 from, Vector2 to, float step) =>
        Vector2.Distance(from, to) <= step ? to : from + (to - from).Normalized() * step;

    /// <summary>Follows a target like a critically damped spring that arrives in about the given time.</summary>
    public static float SmoothDamp(float from, float to, ref float velocity, float smoothTime, float deltaTime)
    {
        float stiffness = 2 / MathF.Max(smoothTime, 0.0001f);
        float decay = MathF.Exp(-stiffness * deltaTime);
        float travel = (velocity + stiffness * (from - to)) * deltaTime;
        velocity = (velocity - stiffness * travel) * decay;
        return to + (from - to + travel) * decay;
    }

    /// <summary>The unit vector at an angle from the x axis.</summary>
    public static Vector2 Direction(float degrees) =>
        new(MathF.Cos(degrees * kDegreesToRadians), MathF.Sin(degrees * kDegreesToRadians));

    /// <summary>The angle from the x axis, from -180 to 180.</summary>
    public static float Angle(this Vector2 vector) => MathF.Atan2(vector.Y, vector.X) * kRadiansToDegrees;

    /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
    public static Vector2 Normalized(this Vector2 vector)
    {
        float length = vector.Length();
        return length > kShortestDirection ? vector / length : Vector2.Zero;
    }

    public static Vector2 Rotated(this Vector2 vector, float degrees)
    {
        Vector2 turn = Direction(degrees);
        return new Vector2(vector.X * turn.X - vector.Y * turn.Y, vector.X * turn.Y + vector.Y * turn.X);
    }
}
