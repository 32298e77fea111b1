/*
 * Keeps a recipe for each tutorial picture under its name, and Compose runs one recipe on a node.
 * Most recipes come from a few layouts (one bubble, three in a row, a ring, a pair with a sign),
 * which return a function, so no sprite is loaded until the picture is composed. The layouts place
 * bubbles around the node's centre through Bubble, which stacks the layers.
 */
namespace Morva.Tools;

/// <summary>
/// How each picture that explains a special bubble is put together from the game's own art. A bubble is written as its
/// layers from back to front, as in "red+web", each the name of a file in art/bubbles.
/// </summary>
public static class TutorialPictures
{
    /// <summary>
    /// The layouts use fixed distances that rely on this width: the outer edge of a pair lies at
    /// 190 + 120 = 310 from the centre, that of a row at 228 + 80 = 308, and half the width is 330.
    /// </summary>
    public const int kWidth = 660;
    public const int kHeight = 390;

    private const string kMixed = "red blue yellow green violet orange";

    /// <summary>
    /// The key is also the name of the file that TutorialPicturesVerb writes, so renaming one
    /// changes the output.
    /// </summary>
    private static readonly Dictionary<string, Action<Node>> s_pictures = new()
    {
        ["TwoColor"] = Between("red", "red+pigment_blue", "blue"),
        ["GemCollect"] = Between("gem_blue", "gem_red", "gem_green"),
        ["Empty"] = Alone("empty"),
        ["Wood"] = Alone("wood"),
        ["Ice"] = Becomes("ice", "ice_cracked"),
        ["Iron"] = Alone("iron"),
        ["Iron2"] = Alone("iron2"),
        ["Iron3"] = Alone("iron3"),
        ["Slate"] = picture => Bubble(picture, "slate", Vector2.Zero, 190),
        ["Bomb"] = Ringed("bomb", kMixed),
        ["Lightning"] = Between("blue", "lightning", "yellow"),
        ["DirectionalLaser"] = Alone("laser+laser_arrow"),
        ["ColorClone"] = Becomes("clone", "green"),
        ["TintBomb"] = Ringed("tint_bomb", "pink"),
        ["Modified"] = Alternates("modified_add", "modified_subtract"),
        ["BlackHole"] = Alone("black_hole"),
        ["AutoBlackHole"] = Alternates("black_hole_open", "black_hole_closed"),
        ["LittleSpirit"] = Alone("rocket"),
        ["Spirit"] = Alone("spirit"),
        ["AttachedFireElf"] = Alone("blue+carried_elf"),
        ["Switch"] = Alternates("red+switch_on", "blue+switch_on"),
        ["Volcano"] = Alone("volcano"),
        ["Smoke"] = Ringed("smoke", "smoke_puff"),
        ["Wheel"] = Ringed("wheel", kMixed),
        ["RandomBooster"] = Between("bomb", "random_booster", "lightning"),
        ["Chameleon"] = Between("chameleon_blue", "chameleon_green", "chameleon_red"),
        ["ColorChameleon"] = Alternates("yellow+color_change_0", "blue+color_change_0"),
        ["Wing"] = Alone("wings_1+pink"),
        ["Clouded"] = Becomes("cloud", "green"),
        ["SpiderWeb"] = Becomes("red+web", "red"),
        ["Timbo"] = Ringed("blue+nail", kMixed),
        ["Blocker"] = Alternates("red+lid_0", "red+lid_4"),
        ["Cuttlefish"] = Becomes("yellow+cuttlefish", "green+ink"),
        ["Spider"] = Becomes("yellow+spider_legs+spider", "red+web"),
        ["Beetle"] = Becomes("yellow+beetle_legs+beetle", "cloud"),
    };

    public static IEnumerable<string> Names => s_pictures.Keys;

    /// <summary>Builds a picture around a node, in pixels.</summary>
    public static void Compose(string name, Node picture) => s_pictures[name](picture);

    private static Action<Node> Alone(string bubble) => picture => Bubble(picture, bubble, Vector2.Zero, 290);

    private static Action<Node> Between(string left, string bubble, string right) => picture =>
    {
        // The side bubbles end 228 - 80 = 148 from the centre and the middle one reaches 135,
        // which leaves 13 between them.
        Bubble(picture, left, new Vector2(-228, 0), 160);
        Bubble(picture, right, new Vector2(228, 0), 160);
        Bubble(picture, bubble, Vector2.Zero, 270);
    };

    private static Action<Node> Ringed(string bubble, string neighbours) => picture =>
    {
        var ring = neighbours.Split(' ');
        for (var i = 0; i < 6; i++)
        {
            // The names repeat around the ring: a single one fills the six places, while the six
            // of kMixed take one each.
            Bubble(picture, ring[i % ring.Length], Maths.Direction(60 * i) * 155, 100);
        }

        Bubble(picture, bubble, Vector2.Zero, 200);
    };

    private static Action<Node> Becomes(string before, string after) => Pair(before, after, "arrow_right");

    private static Action<Node> Alternates(string one, string other) => Pair(one, other, "swap");

    private static Action<Node> Pair(string left, string right, string sign) => picture =>
    {
        // The inner edges lie at 190 - 120 = 70 on either side, so the sign has 140 between the
        // bubbles.
        Bubble(picture, left, new Vector2(-190, 0), 240);
        Bubble(picture, right, new Vector2(190, 0), 240);
        picture.Glyph(sign, 104);
    };

    private static void Bubble(Node picture, string layers, Vector2 place, float width)
    {
        // The order of the names is the order of drawing: "red+web" adds the red bubble first and
        // the web over it, at the same place and width.
        foreach (var layer in layers.Split('+'))
        {
            var sprite = Sprite.Load($"bubbles/{layer}");
            picture.AddNode(new WorldSprite { Sprite = sprite }).At(place).Scaled(width);
        }
    }
}
