using Morva.LevelMapNS;

namespace Morva.LevelMapGeneration2NS;

/// <summary>The layout tool for a background that is a list of pictures.</summary>
public sealed class LevelMapGeneration2 : MapLayoutTool<MapPoint2>
{
    public List<Sprite> m_backgroundMaps = [];
}
