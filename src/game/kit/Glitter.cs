namespace Morva;

/// <summary>The golden glitter of rewards. Distances are in the units of the node that carries the emitter.</summary>
internal static class Glitter
{
    private static readonly Color[] s_gold = [Color.White, Color.Hex(0xfff3a0), Color.Hex(0xffc928)];

    /// <summary>One puff of sparks that fly about as far as the reach.</summary>
    public static ParticleEmitter Burst(int count, float reach) => new()
    {
        Sprites = [Sprite.Load("fx/spark"), Sprite.Load("fx/star")],
        Palette = s_gold,
        Burst = count,
        Lifetime = (0.3f, 0.5f),
        Size = (0.14f * reach, 0.3f * reach),
        Speed = (2 * reach, 4.5f * reach),
        Drag = 3,
        Spin = (-240, 240),
        SizeOverLife = new Curve((0, 1), (1, 0.3f)),
    };

    /// <summary>Sparks that keep twinkling within a circle.</summary>
    public static ParticleEmitter Twinkle(float radius) => new()
    {
        Sprites = [Sprite.Load("fx/spark")],
        Palette = s_gold,
        Rate = 12,
        Duration = 1,
        Loops = true,
        Lifetime = (0.4f, 0.7f),
        Size = (0.1f * radius, 0.22f * radius),
        Radius = (0.4f * radius, radius),
        Speed = (0.1f * radius, 0.3f * radius),
        SizeOverLife = new Curve((0, 0), (0.4f, 1), (1, 0)),
    };
}
