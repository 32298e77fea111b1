/*
 * Mixes emitters from Particles into layered effects and wraps each in a RecycleParticle, which
 * EffectManager's pools use as their template. Each method lists its layers from back to front,
 * and Mix returns the first, which becomes m_particleSystem, so the order decides both the drawing
 * and which emitter stands for the whole effect. Finish then sets the scale and sorting and adds
 * the item to the effect's node. Some layers are only placeholders until EffectManager gives them
 * a colour or sprite.
 */
using static Morva.BubbleGameNS.Particles;

namespace Morva.BubbleGameNS;

/// <summary>The templates of the board's one-shot effects, each drawn for a bubble one unit wide.</summary>
internal static class Bursts
{
    /// <summary>
    /// Swells to 1.22 times the size at 45% of the lifetime, then shrinks to 0.2.
    /// </summary>
    private static readonly Curve s_pop = new((0, 1), (0.45f, 1.22f, Ease.OutQuad), (1, 0.2f, Ease.InQuad));
    private static readonly Curve s_flicker = new((0, 1), (0.2f, 0.5f), (0.35f, 1), (0.55f, 0.6f), (0.7f, 1), (1, 0));

    /// <summary>
    /// Keeps references to the three layers that ColorMatchParticle.Tint recolours for each use;
    /// the flash and the sparkles stay white in every colour.
    /// </summary>
    public static ColorMatchParticle ColorMatch()
    {
        var ring = Ring(Color.White, 2, 0.28f);
        // No colours are listed, because Tint sets the shards' Color.
        var shards = Debris("fx/shard", 9, (0.3f, 0.52f));
        // The sprite is a placeholder: Tint replaces Sprites[0] with the skin's own picture.
        var bubble = Popping("bubbles/any", 0.13f);
        var effect = Mix("ColorMatch", ring, shards, bubble, Flash(Color.White, 1.7f, 0.18f), Sparkles(2, Color.White));
        return Finish(effect, new ColorMatchParticle
        {
            m_particleSystem = effect,
            m_spriteShapeParticleSystem = bubble,
            m_particleSystem1 = ring,
            m_particleSystem2 = shards,
        });
    }

    public static RecycleParticle Wood() => Finish(Mix(
        "Wood",
        Puffs(4, (0.45f, 0.7f), 0xf0d2a0, 0xdcb47c),
        Debris("fx/splinter", 8, (0.45f, 0.75f)),
        Debris("fx/dot", 7, (0.06f, 0.12f), 0xf6d9a4, 0x8a4c1c)));

    public static RecycleParticle Ice() => Finish(Mix(
        "Ice",
        Flash(Color.Hex(0x9fe2ff), 2.4f),
        Debris("fx/shard", 11, (0.24f, 0.5f), 0xffffff, 0xc6eeff, 0x86d2ff),
        Sparkles(6, Color.Hex(0xe8faff), reach: 1.3f)));

    public static RecycleParticle Cloud() => Finish(Mix("Cloud", Puffs(11, (0.6f, 1), 0xffffff, 0xe4eeff)));

    /// <summary>
    /// The suds are puffs with their sprite swapped for the soap picture, so they keep the slow
    /// upward drift of Puffs.
    /// </summary>
    public static RecycleParticle SoapBubble() => Finish(Mix(
        "SoapBubble",
        Swell("fx/soap", Color.White, 1.5f, 0.2f),
        Spray("fx/drop", 8, (0.16f, 0.24f), speed: (3, 5), Color.Hex(0xd8f6ff)),
        Puffs(4, (0.18f, 0.34f)).With(suds => suds.Sprites = Art("fx/soap"))));

    public static RecycleParticle SpiderWeb() => Finish(Mix(
        "SpiderWeb",
        Swell("bubbles/web", Color.White, 1.5f, 0.25f),
        Debris("fx/web_scrap", 6, (0.4f, 0.6f)).With(scraps =>
        {
            // Twice the drag and less than half the gravity that Debris sets, so the scraps float
            // down instead of dropping like shards.
            scraps.Drag = 6;
            scraps.Gravity = new Vector2(0, -5);
            scraps.Spin = (-120, 120);
        })));

    /// <summary>
    /// The nail is a single piece of debris, thrown upwards within 30 degrees of vertical (90).
    /// </summary>
    public static RecycleParticle Timbo() => Finish(Mix(
        "Timbo",
        Ring(kGold, 1.7f),
        Spray("fx/streak", 9, (0.5f, 0.9f), speed: (5, 8), kGold),
        Debris("bubbles/nail", 1, 1).With(nail => nail.Direction = (60, 120))));

    public static RecycleParticle Ink() => Finish(Mix(
        "Ink",
        Swell("fx/splat", Color.Hex(0x3a2678), 1.8f, 0.4f).With(splat => splat.Rotation = (0, 360)),
        Spray("fx/drop", 10, (0.2f, 0.38f), speed: (3, 6), Color.Hex(0x2b1d52))));

    /// <summary>
    /// Unlike other rings, this one closes in: its curve runs from full size down to 0.4 in place
    /// of the swelling one.
    /// </summary>
    public static RecycleParticle Clone() => Finish(Mix(
        "Clone",
        Flash(Color.Hex(0xd9b8ff), 2.6f, 0.35f),
        Ring(Color.White, 2.2f, 0.3f).With(ring => ring.SizeOverLife = new Curve((0, 1), (1, 0.4f, Ease.OutQuad))),
        Sparkles(10, Color.White, reach: 1.2f).With(sparkles => sparkles.Palette = Festive)));

    /// <summary>The first layer is the bubble itself, whose sprite the manager sets for the colour.</summary>
    public static RecycleParticle Chameleon() => Finish(Mix(
        "Chameleon",
        Popping("bubbles/chameleon_any", 0.3f).With(bubble => bubble.Spin = 300),
        Ring(Color.Hex(0xc8ff9a), 2),
        Debris("fx/leaf", 8, (0.3f, 0.46f), 0x6fdc3c, 0x2fb84a, 0xc4ee4a).With(leaves => leaves.Flutter = (2, 4))));

    /// <summary>The manager shows this one at twice the size of a bubble, or more.</summary>
    public static RecycleParticle Bomb() => Finish(Mix(
        "Bomb",
        Puffs(10, (0.45f, 0.7f), 0xb9aed6, 0x9588bd).With(smoke => smoke.Delay = 0.08f),
        Puffs(8, (0.5f, 0.8f), 0xffd23e, 0xff9a24).With(fire =>
        {
            // Shorter than the 0.45 to 0.7 s of Puffs, so the fire is gone by 0.42 s while the
            // smoke, delayed by 0.08 s, lasts until 0.53 s at the earliest.
            fire.Lifetime = (0.28f, 0.42f);
            fire.EndTint = Color.Hex(0xff5030);
        }),
        Swell("fx/blast", Color.White, 1.9f, 0.3f).With(blast => blast.Rotation = (0, 360)),
        Flash(Color.Hex(0xffc860), 3),
        Ring(Color.Hex(0xfff0c0), 2.6f, 0.36f),
        Spray("fx/streak", 12, (0.35f, 0.7f), speed: (4, 7), kGold)));

    /// <summary>Lies across a whole row, centred on its node.</summary>
    public static RecycleParticle Lightning()
    {
        // One cell more than the row, so the effect reaches half a cell past either end.
        float length = Board.sNumberCellInRow + 1;
        // The burst gives one bolt at once and the rate about four more (12 × 0.35 = 4.2). They
        // come about 0.083 s apart and live 0.13 s, so each overlaps the next and the line never
        // goes dark between them.
        var bolts = new ParticleEmitter
        {
            Sprites = Art("fx/bolt_a", "fx/bolt_b"),
            Burst = 1,
            Rate = 12,
            Duration = 0.35f,
            Size = length,
            Stretch = 12 / length,
            Area = new Vector2(0.8f, 0.2f),
            Lifetime = 0.13f,
        };
        var glow = Beam(Color.Hex(0x6a4cff).WithAlpha(0.8f), length, width: 3.2f);
        var sparks = Sparkles(26, Color.Hex(0xfff27a)).With(sparks => sparks.Area = new Vector2(length, 0));
        var effect = Mix("Lightning", Flash(Color.White, 2), glow, bolts, sparks);
        // A beam starts at its node, so the glow is moved back by half its length to centre it on
        // the row. This follows Mix, which gives the glow its node.
        glow.At(-length / 2, 0);
        return Finish(effect);
    }

    /// <summary>Starts at its node and points along the x axis.</summary>
    public static RecycleParticle DirectionalLaser()
    {
        var length = 2f * Board.sNumberCellInRow;
        var green = Color.Hex(0x3dffb4);
        // With a burst of 0, the streaks come from the rate alone: 50 × 0.3 = 15. Without drag or
        // gravity they keep to the beam, and at 22 to 34 units a second for 0.3 to 0.5 s they
        // travel between 6.6 and 17 units.
        var streaks = Spray("fx/streak", 0, (1, 2), speed: (22, 34), Color.White).With(streaks =>
        {
            streaks.Rate = 50;
            streaks.Duration = 0.3f;
            streaks.Direction = (-1.5f, 1.5f);
            streaks.Drag = 0;
            streaks.Gravity = default;
        });
        return Finish(Mix(
            "DirectionalLaser",
            Beam(green, length, width: 2.2f),
            Beam(Color.White, length, width: 0.7f),
            streaks,
            Flash(green, 3.4f, 0.5f),
            Ring(green, 2.2f)));
    }

    /// <summary>
    /// Size times Stretch is always 8 × width, whatever the length: a width of 0.7 gives 5.6 on any
    /// board. A longer beam therefore doesn't get thicker.
    /// </summary>
    private static ParticleEmitter Beam(Color color, float length, float width) => new()
    {
        Sprites = Art("fx/beam"),
        Color = color,
        Burst = 1,
        Size = length,
        Stretch = width / length * 8,
        Lifetime = 0.55f,
        AlphaOverLife = s_flicker,
    };

    private static ParticleEmitter Popping(string sprite, float lifetime) =>
        new() { Sprites = Art(sprite), Burst = 1, Size = 1, Lifetime = lifetime, SizeOverLife = s_pop };

    /// <summary>
    /// For effects that need no references to their layers beyond the first.
    /// </summary>
    private static RecycleParticle Finish(ParticleEmitter effect) =>
        Finish(effect, new RecycleParticle { m_particleSystem = effect });

    /// <summary>
    /// Adds the item to the node of the first layer, which is the root of the whole mix, so moving
    /// or scaling the item's node carries all layers along.
    /// </summary>
    private static T Finish<T>(ParticleEmitter effect, T item) where T : RecycleParticle =>
        effect.Node.Scaled(BubbleView.kScale).AboveBoard().Add(item);
}
