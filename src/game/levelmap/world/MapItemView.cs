namespace Morva.LevelMapNS;

/// <summary>One background tile. The map moves it to whichever of its rows is in view.</summary>
public sealed class MapItemView : Component
{
    public Node m_rectTransform;
    public WorldSprite m_backgroundRenderer;

    /// <summary>The row that the tile shows now; -1 is the bottom one.</summary>
    public int m_indexInMap;

    public int m_mapPrefabIndex;

    public static MapItemView Create(int prefabIndex, Sprite picture)
    {
        var node = new Node("Tile").Pinned(Anchor.Bottom).Sized(LevelMap.kTileSize, LevelMap.kTileSize);
        node.Add(new DrawGroup { SortingOrder = MapOrder.kLandscape });
        MapScenery.AddTo(node, prefabIndex);
        return node.Add(new MapItemView
        {
            m_rectTransform = node,
            m_backgroundRenderer = node.Add(new WorldSprite { Sprite = picture }),
            m_mapPrefabIndex = prefabIndex,
        });
    }
}
