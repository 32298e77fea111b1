using Morva.LevelMapNS;

namespace Morva.LevelMapGenerationNS;

/// <summary>The layout tool for a background that is put together from pieces.</summary>
public sealed class LevelMapGeneration : MapLayoutTool<MapPoint>
{
    public Template<MapItem>? m_mapItemPrefab;
}
