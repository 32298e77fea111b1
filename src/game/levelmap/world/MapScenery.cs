/*
 * Decorates a map tile with moving scenery picked by the tile's prefab index. AddTo is the one
 * entry point: it adds landmark sprites, a looping particle emitter, both, or nothing for an index
 * without a case, such as 0, 2 or 6. Everything becomes a child of the tile and so goes wherever
 * the tile is moved. The tile must have its size before the call, because Weather derives the
 * emitter's area from it.
 */
namespace Morva.LevelMapNS;

/// <summary>What moves in the landscape: a few landmarks, and each region's weather.</summary>
public static class MapScenery
{
    /// <summary>Adds the life of one tile. Places are measured from the tile's centre, and match its picture.</summary>
    public static void AddTo(Node tile, int prefabIndex)
    {
        switch (prefabIndex)
        {
            case 1:
                Landmark(tile, "map/windmill_sails").At(0.92f, 0.3f).Spinning(14);
                break;
            case 3:
                Petals(tile);
                break;
            case 4:
                Landmark(tile, "map/balloon").At(-1.12f, -2.5f).Bobbing(0.05f, 4).Swaying(2, 5);
                Petals(tile);
                break;
            case 5:
                Landmark(tile, "map/sailboat").At(1.12f, 0.98f).Swaying(4, 3.2f);
                break;
            case 7 or 8:
                Weather(tile, "fx/leaf", rate: 1.2f, size: 0.15f, fall: 0.35f, 0xe0502e, 0xff8a26, 0xffe27a);
                break;
            case 9 or 10:
                Weather(tile, "fx/dot", rate: 7, size: 0.07f, fall: 0.4f, 0xffffff);
                break;
            case 11 or 12:
                Weather(tile, "fx/spark", rate: 3, size: 0.14f, fall: -0.1f, 0xfff3a8, 0xb8fff6);
                break;
        }
    }

    private static WorldSprite Landmark(Node tile, string art) =>
        tile.AddNode(new WorldSprite { Sprite = Sprite.Load(art) }, "Landmark");

    private static void Petals(Node tile) =>
        Weather(tile, "fx/leaf", rate: 2, size: 0.11f, fall: 0.3f, 0xffc4de, 0xff9fc6);

    /// <summary>
    /// A negative fall turns the speed range round, so the particles rise: -0.1 gives speeds from
    /// -0.07 to -0.13 along a downward direction. The emitter is shifted against the drift by 1.5
    /// times fall, about half of what a particle covers in its 3 to 4 seconds, which keeps the
    /// weather roughly centred on the tile.
    /// </summary>
    private static void Weather(Node tile, string art, float rate, float size, float fall, params uint[] colours) =>
        tile.AddNode(new ParticleEmitter
        {
            Sprites = [Sprite.Load(art)],
            Palette = Array.ConvertAll(colours, Color.Hex),
            SortingLayer = "Foreground",
            Area = tile.Size * new Vector2(1, 0.7f),
            Rate = rate,
            Duration = 1,
            Loops = true,
            PlayOnEnable = true,
            Lifetime = (3, 4),
            Size = (size * 0.7f, size * 1.2f),
            Speed = (fall * 0.7f, fall * 1.3f),
            Direction = (-80, -55),
            Spin = (-90, 90),
            AlphaOverLife = new Curve((0, 0), (0.2f, 1), (0.7f, 1), (1, 0)),
        }, "Weather").At(0, fall * 1.5f);
}
