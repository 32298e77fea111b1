namespace Morva.Engine;

/// <summary>An axis-aligned rectangle; y grows upward, so (X, Y) is its bottom-left corner.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float Left => X;
    public float Right => X + Width;
    public float Bottom => Y;
    public float Top => Y + Height;
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(Right, Top);
    public Vector2 Size => new(Width, Height);
    public Vector2 Extents => Size / 2;
    public Vector2 Center => Min + Extents;

    public static Rect FromCorners(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    public static Rect FromCenter(Vector2 center, Vector2 size) => FromCorners(center - size / 2, center + size / 2);

    public bool Contains(Vector2 point) => point.X >= X && point.X <= Right && point.Y >= Y && point.Y <= Top;

    public bool Overlaps(Rect other) => X <= other.Right && Right >= other.X && Y <= other.Top && Top >= other.Y;

    public Rect Union(Rect other) => FromCorners(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    public Rect Including(Vector2 point) => FromCorners(Vector2.Min(Min, point), Vector2.Max(Max, point));

    /// <summary>The rectangle grown by the margin on every side.</summary>
    public Rect Inflated(float margin) => new(X - margin, Y - margin, Width + 2 * margin, Height + 2 * margin);

    /// <summary>The smallest axis-aligned rectangle around this one once it is transformed.</summary>
    public Rect Transformed(in Matrix3x2 matrix)
    {
        Vector2 reach = Vector2.Abs(new Vector2(matrix.M11, matrix.M12) * Width)
            + Vector2.Abs(new Vector2(matrix.M21, matrix.M22) * Height);
        return FromCenter(Vector2.Transform(Center, matrix), reach);
    }
}
