namespace Morva.LevelMapNS;

/// <summary>Stands for a row of the background.</summary>
public sealed class BackgroundItemCollider() : ItemCollider(radius: LevelMap.kTileSize / 2 + 0.1f)
{
    public static BackgroundItemCollider Create() => new Node("Tile").Add<BackgroundItemCollider>();
}
