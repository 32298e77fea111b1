using Morva.LevelMapNS;

namespace Morva.LevelMapGenerationNS;

/// <summary>The layout tool for a background that is put together from pieces.</summary>
public sealed class LevelMapGeneration : MapLayoutTool<MapPoint>
{
    public Template<MapItem>? m_mapItemPrefab;
}

/// <summary>A point placed with <see cref="LevelMapGeneration"/>.</summary>
public sealed class MapPoint : MapLayoutPoint;

/// <summary>A piece of the background under the points.</summary>
public sealed class MapItem : Component
{
    public Image m_backgroundImage;
}
