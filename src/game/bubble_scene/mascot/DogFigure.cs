/*
 * Builds the dog from separate sprites on jointed nodes and gives it three clips: idle, click and
 * exciting. The constructor places the parts through Joint, which turns sheet pixels into offsets
 * from the parent joint, and files the costume parts as named slots. The clips are made last,
 * because they animate the nodes stored in the fields. Create hands out only the Figure, so
 * callers play clips and toggle slots by the constants here.
 */
namespace Morva.BubbleGameNS;

/// <summary>
/// The dog as a cut-out figure, 5.5 units high with its paws on its node. Joints are given in the pixels of the sheet
/// art/dog/_dog.svg, where each part has its pivot.
/// </summary>
public sealed class DogFigure
{
    public const string kIdle = "idle";
    public const string kClick = "click";
    public const string kExciting = "exciting";

    public const string kGoggles = "diving_goggles";
    public const string kHat = "Pirate_Hat";
    public const string kHatBadge = "Pirate_Hat01";
    public const string kHatPlume = "Pirate_Hat02";

    private const float kSheetMiddle = 240;

    private readonly Figure m_figure = new Node(nameof(DogFigure)).Add(new Figure { Default = kIdle });
    private readonly Node m_shadow, m_hips, m_tail, m_body, m_scarf, m_head, m_brows, m_plume;
    private readonly Node m_leftLeg, m_rightLeg, m_leftPaw, m_rightPaw, m_leftEar, m_rightEar;
    private readonly Node m_openEyes, m_happyEyes, m_openMouth, m_smile;

    private DogFigure()
    {
        // Hangs from the figure and not from the hips, so it stays on the ground when a clip lifts
        // the dog.
        m_shadow = m_figure.Node.AddNode(Picture("shadow")).Node;
        m_hips = m_figure.Node.AddChild("Hips");
        // The hips node sits at the figure's origin and stands for sheet point (240, 568), at the
        // paws, so a squash of the hips presses the dog toward the ground and not toward its
        // middle.
        var hips = new Joint(m_hips, kSheetMiddle, 568);
        m_tail = hips.Part("tail", 346, 500);
        m_body = hips.Part("body", 240, 566);
        m_leftLeg = hips.MirroredPart("leg", 286, 446);
        m_rightLeg = hips.Part("leg", 286, 446);
        m_scarf = hips.Part("scarf", 240, 360);

        var head = hips.Bone("Head", 240, 350);
        m_head = head.Node;
        m_leftEar = head.MirroredPart("ear", 322, 176);
        m_rightEar = head.Part("ear", 322, 176);
        head.Part("head", 240, 350);
        m_brows = head.Part("brows", 240, 194);
        m_openEyes = head.Part("eyes_open", 240, 254);
        // Shares its pivot with the open eyes, as the two mouths share theirs; one of each pair
        // starts hidden and the clips swap them.
        m_happyEyes = head.Part("eyes_happy", 240, 254).Hidden();
        m_openMouth = head.Part("mouth_open", 240, 300);
        m_smile = head.Part("mouth_smile", 240, 300).Hidden();
        m_plume = Slot(kHatPlume, head.Part("hat_plume", 184, 92));
        Slot(kHat, head.Part("hat_crown", 240, 160));
        Slot(kHatBadge, head.Part("hat_badge", 240, 114));
        Slot(kGoggles, head.Part("goggles", 240, 250));

        m_leftPaw = hips.MirroredPart("paw_up", 320, 464).Hidden();
        m_rightPaw = hips.Part("paw_up", 320, 464).Hidden();
        m_figure.Clips.AddRange([Idle(), Click(), Exciting()]);
    }

    /// <summary>The figure in its idle animation, wearing both costumes.</summary>
    public static Figure Create() => new DogFigure().m_figure;

    private static WorldSprite Picture(string part) => new() { Sprite = Sprite.Load("dog/" + part) };

    /// <summary>Keys that go from one value to another and back, a number of times over a clip.</summary>
    private static Key<float>[] Swing(float near, float far, int times, float length) =>
    [
        .. from i in Enumerable.Range(0, 2 * times + 1)
           select new Key<float>(i * length / (2 * times), i % 2 == 0 ? near : far),
    ];

    /// <summary>
    /// Files the part's graphic under its costume name and returns the node, so that a clip can
    /// still animate it, as with the plume.
    /// </summary>
    private Node Slot(string name, Node part)
    {
        m_figure.Slots[name] = part.Get<Graphic>();
        return part;
    }

    /// <summary>Breathes, wags, blinks, and now and then cocks its head at the board.</summary>
    private Clip Idle()
    {
        const float kLength = 7.2f;
        // With 4 breaths, Swing spreads 2 * 4 + 1 = 9 keys over 7.2 seconds, 0.9 apart. It ends on
        // the value it began with, so a breath lasts 1.8 seconds and the loop has no jump.
        const int kBreaths = 4;
        // The scarf and head are not children of the body, so they need their own lift to follow
        // its breath. The head reaches -8 at 3.5 seconds and stays near it until 5.2, and the
        // smile replaces the open mouth around that, from 3.1 to 5.4.
        return new Clip(kIdle, kLength) { Loops = true }
            .ScaleY(m_body, Swing(1, 1.025f, kBreaths, kLength))
            .OffsetY(m_scarf, Swing(0, 0.05f, kBreaths, kLength))
            .OffsetY(m_head, Swing(0, 0.08f, kBreaths, kLength))
            .Rotation(m_tail, Swing(-9, 9, 10, kLength))
            .Rotation(m_plume, Swing(-4, 5, kBreaths, kLength))
            .Rotation(m_head, (0, 0), (1.6f, 3), (3, 0), (3.5f, -8, Ease.OutBack), (5.2f, -7), (5.9f, 1), (kLength, 0))
            .OffsetY(m_brows, (3, 0), (3.3f, 0.09f), (5.2f, 0.09f), (5.6f, 0))
            .Rotation(m_leftEar, (1.9f, 0), (2, 13), (2.12f, -3), (2.22f, 9), (2.4f, 0))
            .Rotation(m_rightEar, (3.1f, 0), (3.5f, -12), (3.8f, -6), (5.2f, -6), (5.8f, 0))
            .ScaleY(m_openEyes, (1.2f, 1), (1.28f, 0.08f), (1.38f, 1), (5.3f, 1), (5.38f, 0.08f), (5.48f, 1))
            .ScaleY(m_openMouth, Swing(1, 0.88f, 3 * kBreaths, kLength))
            .Active(m_openMouth, (0, true), (3.1f, false), (5.4f, true))
            .Active(m_smile, (0, false), (3.1f, true), (5.4f, false));
    }

    /// <summary>Ducks, hops, and waves a paw.</summary>
    private Clip Click()
    {
        const float kLength = 1.2f;
        // The first squash, at 0.1 seconds, comes before the hop, which peaks at 0.26 and lands at
        // 0.4, close to the second squash at 0.42. The right leg and the raised paw trade places
        // at 0.15 and again at 1.1, so one of the two shows at a time.
        return new Clip(kClick, kLength)
            .ScaleY(m_hips, (0, 1), (0.1f, 0.88f), (0.24f, 1.07f), (0.42f, 0.94f), (0.56f, 1))
            .ScaleX(m_hips, (0, 1), (0.1f, 1.08f), (0.24f, 0.96f), (0.42f, 1.04f), (0.56f, 1))
            .OffsetY(m_hips, (0.1f, 0), (0.26f, 0.5f, Ease.OutQuad), (0.4f, 0, Ease.InQuad))
            .Rotation(m_head, (0, 0), (0.35f, 9), (0.95f, 7), (kLength, 0))
            .Rotation(m_leftEar, (0, 0), (0.24f, 18), (0.45f, -5), (0.6f, 0))
            .Rotation(m_rightEar, (0, 0), (0.24f, -18), (0.45f, 5), (0.6f, 0))
            .Rotation(m_tail, Swing(-9, 15, 5, kLength))
            .Rotation(
                m_rightPaw, (0.15f, -50), (0.35f, 8), (0.5f, -18), (0.65f, 8),
                (0.8f, -18), (0.95f, 6), (1.1f, -50))
            .Active(m_rightPaw, (0, false), (0.15f, true), (1.1f, false))
            .Active(m_rightLeg, (0, true), (0.15f, false), (1.1f, true))
            .Active(m_happyEyes, (0, true), (1, false))
            .Active(m_openEyes, (0, false), (1, true));
    }

    /// <summary>Jumps for joy with both paws up, once to each side.</summary>
    private Clip Exciting()
    {
        const float kLength = 1.2f;
        // The hips peak at 0.32 and 0.92 seconds, leaning first to one side and then to the other.
        // Swing with 2 times puts its far keys at 0.3 and 0.9, so the shadow is smallest near the
        // top of each jump. The end values match the start, which keeps the loop smooth.
        return new Clip(kExciting, kLength) { Loops = true }
            .OffsetY(
                m_hips, (0.08f, 0), (0.32f, 1.1f, Ease.OutQuad), (0.56f, 0, Ease.InQuad),
                (0.68f, 0), (0.92f, 1.1f, Ease.OutQuad), (1.16f, 0, Ease.InQuad))
            .ScaleY(
                m_hips, (0, 0.88f), (0.18f, 1.07f), (0.5f, 1),
                (0.6f, 0.88f), (0.78f, 1.07f), (1.1f, 1), (kLength, 0.88f))
            .ScaleX(m_hips, Swing(1.07f, 0.97f, 2, kLength))
            .Rotation(m_hips, (0, 0), (0.3f, 6), (0.6f, 0), (0.9f, -6), (kLength, 0))
            .Rotation(m_head, (0, -3), (0.4f, 6), (1, -6), (kLength, -3))
            .Scale(m_shadow, Swing(1, 0.7f, 2, kLength))
            .Rotation(m_leftEar, Swing(20, -4, 2, kLength))
            .Rotation(m_rightEar, Swing(-20, 4, 2, kLength))
            .Rotation(m_leftPaw, Swing(30, 0, 2, kLength))
            .Rotation(m_rightPaw, Swing(-30, 0, 2, kLength))
            .Rotation(m_tail, Swing(-12, 15, 5, kLength))
            .Active(m_leftPaw, (0, true))
            .Active(m_rightPaw, (0, true))
            .Active(m_leftLeg, (0, false))
            .Active(m_rightLeg, (0, false))
            .Active(m_happyEyes, (0, true))
            .Active(m_openEyes, (0, false));
    }

    /// <summary>A node and its place on the sheet, whose y runs downward.</summary>
    private readonly record struct Joint(Node Node, float X, float Y)
    {
        /// <summary>
        /// Offsets are taken from this joint with y flipped: the head at (240, 350) on hips at
        /// (240, 568) lands 218 pixels above them, divided by the pixels per unit. The new joint
        /// keeps its own sheet position, so its parts can be given in sheet pixels too.
        /// </summary>
        public Joint Bone(string name, float x, float y) =>
            new(Node.AddChild(name).At(new Vector2(x - X, Y - y) / Sprite.kPixelsPerUnit), x, y);

        public Node Part(string part, float x, float y) => Bone(part, x, y).Node.Add(Picture(part)).Node;

        /// <summary>The sheet holds only the parts on its right; this is the one opposite.</summary>
        public Node MirroredPart(string part, float x, float y)
        {
            // Reflects x about the middle: the leg at 286 gets its twin at 2 * 240 - 286 = 194, 46
            // pixels to the other side.
            var node = Part(part, 2 * kSheetMiddle - x, y);
            node.Get<WorldSprite>().FlipX = true;
            return node;
        }
    }
}
