namespace Morva.LevelMapNS;

/// <summary>The map's background tiles: the one below the first level, then those that repeat in turn.</summary>
public sealed class LevelMapResources : Component
{
    private const int kRepeatingTileCount = 12;

    public readonly Template<MapItemView>[] m_mapItemViewPrefabs =
        [.. Enumerable.Range(0, kRepeatingTileCount + 1).Select(TileTemplate)];

    private static Template<MapItemView> TileTemplate(int index) =>
        () => MapItemView.Create(index, Sprite.Load(index == 0 ? "map/tile_home" : $"map/tile_{index:D2}"));
}
