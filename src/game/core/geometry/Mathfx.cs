namespace Morva;

/// <summary>Cross products in the plane, interpolation curves and tests of nearness.</summary>
public static class Mathfx
{
    /// <summary>A vector shorter than this has no direction.</summary>
    public const float kShortestLength = 1e-5f;

    public static float Cross(in Vector2 a, in Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>The vector turned a quarter clockwise, and scaled.</summary>
    public static Vector2 Cross(in Vector2 a, float s) => new(s * a.Y, -s * a.X);

    /// <summary>The vector turned a quarter counter-clockwise, and scaled.</summary>
    public static Vector2 Cross(float s, in Vector2 a) => new(-s * a.Y, s * a.X);

    /// <summary>Straight interpolation that goes on beyond both ends.</summary>
    public static float Lerp(float start, float end, float value) => (1 - value) * start + value * end;

    /// <summary>Eases in and out.</summary>
    public static float Hermite(float start, float end, float value) =>
        LerpClamped(start, end, value * value * (3 - 2 * value));

    /// <summary>Eases out.</summary>
    public static float Sinerp(float start, float end, float value) =>
        LerpClamped(start, end, MathF.Sin(value * MathF.PI / 2));

    /// <summary>Eases in.</summary>
    public static float Coserp(float start, float end, float value) =>
        LerpClamped(start, end, 1 - MathF.Cos(value * MathF.PI / 2));

    /// <summary>Overshoots the end and wobbles back to it.</summary>
    public static float Berp(float start, float end, float value)
    {
        var done = Math.Clamp(value, 0, 1);
        var left = 1 - done;
        var wobble = MathF.Sin(done * MathF.PI * (0.2f + 2.5f * done * done * done)) * MathF.Pow(left, 2.2f);
        return start + (end - start) * (wobble + done) * (1 + 1.2f * left);
    }

    /// <summary>Rises smoothly from 0 at <paramref name="min"/> to 1 at <paramref name="max"/>.</summary>
    public static float SmoothStep(float x, float min, float max) => Hermite(0, 1, MathUtil.Fit(min, max, x, 0, 1));

    /// <summary>The height of ever quicker and lower bounces, which die away at 1.</summary>
    public static float Bounce(float x) => MathF.Abs(MathF.Sin(6.28f * (x + 1) * (x + 1)) * (1 - x));

    /// <summary>Interpolates between angles in degrees, the short way round.</summary>
    public static float Clerp(float start, float end, float value)
    {
        var turn = end - start;
        return start + value * (turn < -180 ? turn + 360 : turn > 180 ? turn - 360 : turn);
    }

    /// <summary>The nearest point of the endless line through the two points.</summary>
    public static Vector3 NearestPoint(Vector3 lineStart, Vector3 lineEnd, Vector3 point)
    {
        var direction = DirectionOf(lineEnd - lineStart);
        return lineStart + direction * Vector3.Dot(point - lineStart, direction);
    }

    /// <summary>The nearest point of the segment between the two points.</summary>
    public static Vector3 NearestPointStrict(Vector3 lineStart, Vector3 lineEnd, Vector3 point)
    {
        var direction = DirectionOf(lineEnd - lineStart);
        var along = Vector3.Dot(point - lineStart, direction);
        return lineStart + direction * Math.Clamp(along, 0, Vector3.Distance(lineStart, lineEnd));
    }

    public static bool Approx(float val, float about, float range) => MathF.Abs(val - about) < range;

    public static bool Approx(Vector3 val, Vector3 about, float range) =>
        Vector3.DistanceSquared(val, about) < range * range;

    private static float LerpClamped(float start, float end, float value) =>
        start + (end - start) * Math.Clamp(value, 0, 1);

    private static Vector3 DirectionOf(Vector3 span) =>
        span.Length() < kShortestLength ? Vector3.Zero : Vector3.Normalize(span);
}
