namespace Morva;

/// <summary>One segment of the map's path. The segment repeats upward for as long as there are levels.</summary>
public sealed class LevelMapData
{
    public Vector2[] levelEntryPoints = [];

    /// <summary>The segment's size. Its height is a whole number of cycles of the background tiles.</summary>
    public Vector2 mapSize;

    public Vector2 GetLevelPosition(int levelIndex)
    {
        var (segment, point) = Math.DivRem(levelIndex, levelEntryPoints.Length);
        return levelEntryPoints[point] + new Vector2(0, mapSize.Y * segment);
    }
}
