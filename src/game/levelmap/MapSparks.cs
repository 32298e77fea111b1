namespace Morva.LevelMapNS;

/// <summary>The golden sparks with which the map marks an arrival: of a star, a token or the marker.</summary>
public static class MapSparks
{
    /// <param name="reach">About how far the sparks fly, in the units of the node that they are put under.</param>
    /// <param name="count">How many there are.</param>
    public static ParticleEmitter Burst(float reach, int count = 12) => new Node("Sparks").Add(new ParticleEmitter
    {
        Sprites = [Sprite.Load("fx/spark"), Sprite.Load("fx/star")],
        Palette = [Color.White, Color.Hex(0xffe27a), Color.Hex(0xffc928)],
        Burst = count,
        Lifetime = (0.4f, 0.7f),
        Size = (reach * 0.16f, reach * 0.32f),
        Speed = (reach * 1.4f, reach * 2.6f),
        Drag = 0.95f,
        Spin = (-200, 200),
    });
}
