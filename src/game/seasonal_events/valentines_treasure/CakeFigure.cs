/*
 * Builds the cake in code and hands back only its Figure. The constructor runs the tier methods
 * from the bottom up, and each Drop, Pour, Ring or Scatter call makes exactly one clip: BeginStep
 * opens it, AddPiece adds hidden pieces to it, and the caller animates their arrival. The order of
 * those calls is therefore both the order of growth and the numbering of the clips. m_pieces
 * gathers the pieces so far, so that later clips can show them.
 */
namespace Morva.ValentinesTreasureNS;

/// <summary>
/// The cake as a figure with one clip for each step of its growth, "cake01" for the empty stand to "cake24". A clip
/// shows all that came before and brings in its own pieces. Measures are pixels from the middle of the stand's foot.
/// </summary>
public sealed class CakeFigure
{
    /// <summary>A round layer: the height of its underside's middle, its radius and its thickness.</summary>
    private readonly record struct Tier(float Base, float Radius, float Height)
    {
        public float Top => Base + Height;
    }

    /// <summary>
    /// Must equal the number of steps the constructor makes: 1 for the stand, 4 each for berry and
    /// cherry, and 5 each for chocolate, macaron and crown. ClipOf clamps to it, so a further step
    /// would get the name cake24 again.
    /// </summary>
    public const int kStepCount = 24;

    private const float kFullHeight = 1130;
    private const float kStepTime = 1.2f;
    private const float kLandingTime = 0.28f;

    /// <summary>How flat a level circle looks from where the player stands.</summary>
    private const float kFlatness = 0.17f;

    /// <summary>
    /// Each tier rests on the one declared before it, which puts the tops at 312, 484, 636 and 768.
    /// Static fields are initialised in this order, so a tier declared above its support would get
    /// a Base of 0.
    /// </summary>
    private static readonly Tier s_berry = new(112, 300, 200);
    private static readonly Tier s_cherry = new(s_berry.Top, 232, 172);
    private static readonly Tier s_chocolate = new(s_cherry.Top, 172, 152);
    private static readonly Tier s_macaron = new(s_chocolate.Top, 114, 132);

    private readonly Figure m_figure = new Node(nameof(CakeFigure)).Add<Figure>();
    private readonly List<Node> m_pieces = [];
    private readonly Node m_behind, m_tiers, m_front;
    private readonly ParticleEmitter m_glitter;

    private CakeFigure()
    {
        // Child order is drawing order, so pieces in Behind are covered by the tiers and pieces in
        // Front stay visible over tiers that are added later.
        m_behind = m_figure.Node.AddChild("Behind");
        m_tiers = m_figure.Node.AddChild("Tiers");
        m_front = m_figure.Node.AddChild("Front");
        m_glitter = m_figure.Node.AddNode(Glitter.Burst(count: 26, reach: 380));
        Drop("stand", 0);
        BakeBerryTier();
        BakeCherryTier();
        BakeChocolateTier();
        BakeMacaronTier();
        Crown();
    }

    private Clip Step => m_figure.Clips[^1];

    public static Figure Create() => new CakeFigure().m_figure;

    /// <summary>Adds the finished cake as a picture, centred on the parent.</summary>
    public static void AddFinished(Node parent, float height) => parent.AddChild(Create())
        .At(0, -height * 0.47f).Scaled(height / kFullHeight).Sample(ClipOf(kStepCount), kStepTime);

    /// <summary>The clip for a number of completed stages.</summary>
    public static string ClipOf(int level) => $"cake{Math.Clamp(level + 1, 1, kStepCount):00}";

    private void BakeBerryTier()
    {
        Drop("berry_sponge", s_berry.Base);
        Drop("berry_sponge", s_berry.Base + s_berry.Height / 2);
        Pour("berry_icing", s_berry.Base);
        Ring(s_berry, count: 14, "strawberry", "rosette");
    }

    private void BakeCherryTier()
    {
        Drop("cherry_sponge", s_cherry.Base);
        Pour("cherry_icing", s_cherry.Base);
        Pour("cherry_swags", s_cherry.Base, Fill.Rightward);
        Ring(s_cherry, count: 10, "cherry");
    }

    private void BakeChocolateTier()
    {
        Drop("chocolate_sponge", s_chocolate.Base);
        Pour("chocolate_icing", s_chocolate.Base);
        Pour("chocolate_drip", s_chocolate.Base);
        Pour("chocolate_hearts", s_chocolate.Base, Fill.Rightward);
        Ring(s_chocolate, count: 10, "truffle_dark", "truffle_white");
    }

    private void BakeMacaronTier()
    {
        Drop("macaron_sponge", s_macaron.Base);
        Pour("macaron_icing", s_macaron.Base);
        Pour("macaron_quilt", s_macaron.Base, Fill.Rightward);
        Scatter(m_front, ["macarons_mint", "macarons_pink"], new(-352, -26), new(-268, -52));
        Scatter(m_front, ["rose"], new(104, 752), new(-168, 560), new(226, 410), new(-292, 240));
    }

    private void Crown()
    {
        Pour("berry_bow", s_berry.Base, Fill.Rightward);
        Drop("swirl", s_macaron.Top);
        // The flames are children of the candles, so they show and hide with them without being
        // listed in m_pieces.
        foreach (Node candle in Scatter(m_tiers, ["candle"], new(-92, s_macaron.Top - 4), new(92, s_macaron.Top - 4)))
        {
            candle.Picture("valentine/flame").Pivoted(Anchor.Bottom).Pinned(Anchor.Top, 0, -20).Breathing(0.1f, 0.5f);
        }

        // Scatter returns its pieces in the order of the places, so index 0 is the red balloon on
        // the left.
        List<Node> balloons = Scatter(m_behind, ["balloon_red", "balloon_gold"], new(-205, 440), new(200, 380));
        for (int i = 0; i < balloons.Count; i++)
        {
            balloons[i].Get<Image>().Turned(i == 0 ? 5 : -8).Swaying(2.5f, 3.4f, phase: i * 0.4f);
        }

        Node topper = Scatter(m_tiers, ["topper"], new Vector2(0, s_macaron.Top + 72))[0];
        topper.Sparkles(380, 260, count: 5).At(0, 30);
    }

    /// <summary>Begins the next clip, with glitter at the height where it adds something.</summary>
    private void BeginStep(float height)
    {
        // The callback runs after building, when m_pieces holds the whole cake. Without this copy,
        // an early clip would show the pieces of later steps too.
        Node[] earlier = [.. m_pieces];
        // The count is read before the clip is added, so the first step gets ClipOf(0), which is
        // cake01.
        m_figure.Clips.Add(new Clip(ClipOf(m_figure.Clips.Count), kStepTime)
            .Steps(isShown => Array.ForEach(earlier, piece => piece.SetActive(isShown)), new Key<bool>(0, true))
            .Event(kLandingTime, () => m_glitter.At(0, height).Play()));
    }

    private Image AddPiece(Node layer, string art, Vector2 place)
    {
        Image piece = layer.Picture($"valentine/{art}");
        piece.Pivoted(piece.Sprite!.Pivot).At(place).Hidden();
        m_pieces.Add(piece.Node);
        Step.Active(piece.Node, (0, true));
        return piece;
    }

    private void Drop(string art, float height)
    {
        BeginStep(height);
        Step.DropIn(AddPiece(m_tiers, art, new Vector2(0, height)), height: 420);
    }

    private void Pour(string art, float height, Fill direction = Fill.Downward)
    {
        BeginStep(height + 90);
        Image coat = AddPiece(m_tiers, art, new Vector2(0, height));
        coat.Fill = direction;
        // The coat is full at 0.9 of the clip's 1.2 seconds, which leaves it whole for the last
        // 0.3.
        Step.Value(amount => coat.FillAmount = amount, (0, 0), (0.9f, 1));
    }

    /// <summary>
    /// Drops toppings one after another around a tier's rim. Those at the back end up behind the next tier.
    /// </summary>
    private void Ring(Tier tier, int count, params string[] arts)
    {
        const float kInset = 30;
        BeginStep(tier.Top);
        // A circle seen at a slant: the berry tier's toppings lie on an ellipse reaching 270
        // pixels sideways and 270 * 0.17 = 45.9 up and down.
        var reach = new Vector2(1, kFlatness) * (tier.Radius - kInset);
        var backToFront = Enumerable.Range(0, count)
            .Select(i => (i, offset: Maths.Direction(270 + 360f * i / count) * reach))
            .OrderByDescending(topping => topping.offset.Y);
        // Toppings are added from the far side to the near one, so that nearer ones cover those
        // behind. The index i still sets the timing, so they land in turn around the rim, and the
        // last starts early enough to finish within the clip.
        foreach (var (i, offset) in backToFront)
        {
            Image topping =
                AddPiece(offset.Y > 0 ? m_tiers : m_front, arts[i % arts.Length], new Vector2(0, tier.Top) + offset);
            Step.DropIn(topping, height: 220, start: (kStepTime - Entrances.kLength) * i / count);
        }
    }

    private List<Node> Scatter(Node layer, string[] arts, params Vector2[] places)
    {
        BeginStep(places[0].Y);
        List<Node> pieces = [.. places.Select((place, i) => AddPiece(layer, arts[i % arts.Length], place).Node)];
        for (int i = 0; i < pieces.Count; i++)
        {
            // The four roses, for example, start at 0, 0.14, 0.28 and 0.42 seconds.
            Step.PopIn(pieces[i], start: i * 0.14f);
        }

        return pieces;
    }
}
