namespace Morva.BubbleGameNS;

/// <summary>The emitters that the level's effects are mixed from. Sizes and speeds are in bubble widths.</summary>
internal static class Particles
{
    public static readonly Color kGold = Color.Hex(0xffd84a);

    private static readonly Curve s_swell = new((0, 0.35f), (1, 1, Ease.OutCubic));
    private static readonly Curve s_dwindle = new((0, 1), (0.5f, 0.9f), (1, 0));
    private static readonly Curve s_twinkle = new((0, 0), (0.25f, 1), (1, 0));
    private static readonly Curve s_fadeAtOnce = new((0, 1), (1, 0, Ease.InQuad));

    /// <summary>The colours of the bubbles, for whatever celebrates.</summary>
    public static Color[] Festive => Colors(0xff4560, 0xffd230, 0x4fd84a, 0x3d9bff, 0xb565ff, 0xff8fd0);

    public static Sprite[] Art(params string[] names) => Array.ConvertAll(names, Sprite.Load);

    public static Color[] Colors(params uint[] colors) => Array.ConvertAll(colors, Color.Hex);

    /// <summary>One picture that swells and fades where it is.</summary>
    public static ParticleEmitter Swell(string sprite, Color color, float size, float lifetime) => new()
    {
        Sprites = Art(sprite),
        Color = color,
        Burst = 1,
        Size = size,
        Lifetime = lifetime,
        SizeOverLife = s_swell,
        AlphaOverLife = s_fadeAtOnce,
    };

    public static ParticleEmitter Ring(Color color, float size, float lifetime = 0.32f) =>
        Swell("fx/ring", color, size, lifetime);

    public static ParticleEmitter Flash(Color color, float size, float lifetime = 0.22f) =>
        Swell("fx/glow", color, size, lifetime).With(flash => flash.Additive = true);

    /// <summary>Pieces that fly apart, tumble and fall.</summary>
    public static ParticleEmitter Debris(string sprite, int count, Between size, params uint[] colors) => new()
    {
        Sprites = Art(sprite),
        Palette = Colors(colors),
        Burst = count,
        Size = size,
        Radius = (0.15f, 0.35f),
        Speed = (3, 6.5f),
        Drag = 3,
        Gravity = new Vector2(0, -11),
        Rotation = (0, 360),
        Spin = (-420, 420),
        Lifetime = (0.45f, 0.7f),
        SizeOverLife = s_dwindle,
    };

    /// <summary>Drops or streaks that shoot out head first.</summary>
    public static ParticleEmitter Spray(string sprite, int count, Between size, Between speed, Color color) => new()
    {
        Sprites = Art(sprite),
        Color = color,
        Burst = count,
        Size = size,
        Radius = 0.35f,
        Speed = speed,
        Drag = 4,
        Gravity = new Vector2(0, -4),
        AlignToMotion = true,
        Rotation = 180,
        Lifetime = (0.3f, 0.5f),
        SizeOverLife = s_dwindle,
    };

    public static ParticleEmitter Puffs(int count, Between size, params uint[] colors) => new()
    {
        Sprites = Art("fx/puff"),
        Palette = Colors(colors),
        Burst = count,
        Size = size,
        Radius = (0.1f, 0.3f),
        Speed = (1.2f, 2.6f),
        Drag = 4,
        Gravity = new Vector2(0, 1.2f),
        Rotation = (0, 360),
        Spin = (-70, 70),
        Lifetime = (0.45f, 0.7f),
        SizeOverLife = new Curve((0, 0.6f), (0.3f, 1), (1, 0.35f)),
    };

    public static ParticleEmitter Sparkles(int count, Color color, float reach = 1) => new()
    {
        Sprites = Art("fx/spark"),
        Color = color,
        Burst = count,
        Size = (0.35f, 0.6f),
        Radius = (0.2f, 0.5f),
        Speed = (reach, 3.5f * reach),
        Drag = 4,
        Lifetime = (0.35f, 0.6f),
        SizeOverLife = s_twinkle,
    };

    /// <summary>
    /// Sparkles left behind by something that moves. It emits for one round, unless it is made to loop.
    /// </summary>
    public static ParticleEmitter Trail(Color color) => Sparkles(0, color, reach: 0.2f).With(trail =>
    {
        trail.Rate = 45;
        trail.Duration = 0.3f;
        trail.Radius = (0, 0.3f);
        trail.WorldSpace = true;
    });

    /// <summary>The sparks that something burning sheds for as long as it is shown.</summary>
    public static ParticleEmitter Embers() =>
        Trail(Color.Hex(0xffb43c)).With(embers => embers.Loops = embers.PlayOnEnable = true);

    public static ParticleEmitter Confetti(int count, Between direction, Between speed) => new()
    {
        Sprites = Art("fx/confetti", "fx/confetti", "fx/star"),
        Palette = Festive,
        Burst = count,
        Size = (0.32f, 0.55f),
        Direction = direction,
        Speed = speed,
        Drag = 1.8f,
        Gravity = new Vector2(0, -7),
        Rotation = (0, 360),
        Spin = (-240, 240),
        Flutter = (1.5f, 4),
        Lifetime = (1.8f, 2.8f),
    };

    /// <summary>A golden ring of stars, for something that arrives or is revealed.</summary>
    public static ParticleEmitter StarBurst() => Mix(
        "StarBurst",
        Flash(kGold, 3.2f, 0.3f),
        Ring(Color.Hex(0xfff2b0), 2.8f, 0.4f),
        Debris("fx/star", 10, (0.22f, 0.42f), 0xffd230, 0xffb01e, 0xfff2a0),
        Sparkles(7, Color.White, reach: 1.6f));

    /// <summary>One effect of several layers, from back to front. The first is the one to play and to ask.</summary>
    public static ParticleEmitter Mix(string name, ParticleEmitter first, params ParticleEmitter[] others)
    {
        var node = new Node(name);
        node.Add(first);
        foreach (var layer in others)
        {
            node.AddNode(layer);
        }

        return first;
    }

    public static ParticleEmitter With(this ParticleEmitter emitter, Action<ParticleEmitter> adjust)
    {
        adjust(emitter);
        return emitter;
    }

    /// <summary>Draws an effect in front of the board and the turret, and behind the popups.</summary>
    public static Node AboveBoard(this Node node, int order = 0) =>
        node.Add(new DrawGroup { SortingLayer = "Foreground", SortingOrder = 20 + order }).Node;
}
