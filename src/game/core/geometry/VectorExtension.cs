namespace Morva;

/// <summary>Conversions between the plane and space. A point of whole coordinates in space is a triple.</summary>
public static class VectorExtension
{
    public static Vector3 ClearZ(this Vector3 vector) => vector with { Z = 0 };

    public static Vector3 ToVector3(this Vector2 vector) => new(vector, 0);

    public static Cell ToVector2(this (int x, int y, int z) point) => new(point.x, point.y);

    public static (int x, int y, int z) ToVector3Int(this Cell cell) => (cell.x, cell.y, 0);

    /// <summary>Truncates each coordinate toward zero.</summary>
    public static (int x, int y, int z) ToVector3Int(this Vector3 vector) =>
        ((int)vector.X, (int)vector.Y, (int)vector.Z);
}
