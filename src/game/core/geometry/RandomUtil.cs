using Morva;

/// <summary>Random directions.</summary>
public static class RandomUtil
{
    /// <summary>
    /// A unit vector at most <paramref name="angleVariant"/> degrees to either side of the direction.
    /// </summary>
    public static Vector2 DirectionWithAngleVariant(Vector2 dir, float angleVariant)
    {
        var heading = dir.Length() < Mathfx.kShortestLength ? 0 : MathF.Atan2(dir.Y, dir.X);
        var (sin, cos) = MathF.SinCos(heading + float.DegreesToRadians(Rng.Range(-angleVariant, angleVariant)));
        return new Vector2(cos, sin);
    }
}
