namespace Morva.Engine;

/// <summary>Smooth, repeatable noise for things that wander.</summary>
public static class Noise
{
    /// <summary>Two-dimensional gradient noise from -1 to 1; it is 0 at whole coordinates.</summary>
    public static float Perlin(float x, float y)
    {
        int cellX = Maths.FloorToInt(x), cellY = Maths.FloorToInt(y);
        float dx = x - cellX, dy = y - cellY;
        float below = float.Lerp(Slope(cellX, cellY, dx, dy), Slope(cellX + 1, cellY, dx - 1, dy), Fade(dx));
        float above = float.Lerp(
            Slope(cellX, cellY + 1, dx, dy - 1), Slope(cellX + 1, cellY + 1, dx - 1, dy - 1), Fade(dx));
        return float.Lerp(below, above, Fade(dy)) * MathF.Sqrt(2);
    }

    /// <summary>A point of a winding path that stays within one unit of zero on each axis.</summary>
    public static Vector2 Wander(Vector2 seed, float time) =>
        new(Perlin(seed.X + time, seed.Y), Perlin(seed.X, seed.Y + time));

    private static float Fade(float t) => t * t * t * (t * (t * 6 - 15) + 10);

    private static float Slope(int cellX, int cellY, float dx, float dy)
    {
        uint hash = unchecked((uint)cellX * 0x9E3779B1 + (uint)cellY * 0x85EBCA77);
        hash = unchecked((hash ^ (hash >> 15)) * 0xC2B2AE3D);
        return Vector2.Dot(Maths.Direction((hash >> 24) * (360f / 256)), new Vector2(dx, dy));
    }
}
