/*
 * Loads the skins, animation frames and single sprites while the resource is constructed, but
 * holds views, effects and colliders as delegates, so their nodes are built only when a template
 * is called. Skins are found by position: SkinOf takes the mapped colour less one, so colour 1
 * without a remap is entry 0, "red", and reordering the list recolours the game. The bubble
 * templates may stand in any order, because the first GetPrefab runs each of them once and files
 * it under the kind in its view's record. If two share a kind the later one wins, and CreateBubble
 * throws for a kind that has none.
 */
using Morva.BubbleGameNS.EffectNS;

namespace Morva.BubbleGameNS;

// What the resource holds.
public sealed partial class BubbleResource
{
    /// <summary>
    /// The skins of the colours 1 to 9. The last stands for a colour that is drawn when the level loads.
    /// </summary>
    public readonly List<BubbleColorSkinDesc> m_colorSkinDescList =
    [
        Skin("red", 0xf52f45, 0xff9a92),
        Skin("yellow", 0xffcd1c, 0xfff5a8),
        Skin("green", 0x37c33f, 0xb0f78c),
        Skin("blue", 0x2483f7, 0x94d6ff),
        Skin("violet", 0x9d44f0, 0xdfa8ff),
        Skin("orange", 0xff7d1c, 0xffc98c),
        Skin("teal", 0x1fd6cb, 0xc2fff6),
        Skin("pink", 0xff7cc4, 0xffd6ef),
        Skin("any", 0xcfcbe6, 0xffffff),
    ];

    /// <summary>The ring on a bubble that changes colour, from at rest to closed over it.</summary>
    public readonly Sprite[] m_chameleonSprites = BubbleArt.LoadFrames("color_change", 6);

    /// <summary>A lid, from closed to open.</summary>
    public readonly Sprite[] m_blockerSprites = BubbleArt.LoadFrames("lid", 5);

    /// <summary>One wing beat; the first frame is the wings at rest.</summary>
    public readonly Sprite[] m_wingSprites = BubbleArt.LoadFrames("wings", 8);

    /// <summary>
    /// Loads the art called "nail", which the field's name does not reveal.
    /// </summary>
    public readonly Sprite m_timboSprite = BubbleArt.Load("nail");
    public readonly Sprite m_switchSpriteOn = BubbleArt.Load("switch_on");
    public readonly Sprite m_switchSpriteOff = BubbleArt.Load("switch_off");
    public readonly Sprite m_blackHoleOnSprite = BubbleArt.Load("black_hole_open");
    public readonly Sprite m_blackHoleOffSprite = BubbleArt.Load("black_hole_closed");
    public readonly Sprite m_blackHoleSprite = BubbleArt.Load("black_hole");
    public readonly Sprite m_cuttleFishInkSprite = BubbleArt.Load("ink");

    /// <summary>
    /// Both spirits are held as the same base type, as are the two bugs below, so a caller can take
    /// either template and handle the result alike.
    /// </summary>
    public readonly Template<BubbleSpirit> m_spiritFirePrefab = BubbleSpirit_FireElf.Create;
    public readonly Template<BubbleSpirit> m_spiritRocketPrefab = BubbleSpirit_Rocket.Create;
    public readonly Template<BubbleBugView> m_spiderViewPrefab = BubbleSpiderView.Create;
    public readonly Template<BubbleBugView> m_beetleViewPrefab = BubbleBeetleView.Create;
    public readonly Template<VolcanoDropView> m_volcanDropPrefab = VolcanoDropView.Create;
    public readonly Template<SmokeView> m_smokeViewPrefab = SmokeView.Create;
    public readonly Template<CuttleFishEffect> m_cuttleFishEffectPrefab = CuttleFishEffect.Create;
    public readonly Template<BubbleScoreEffect> m_bubbleScorePrefab = BubbleScoreEffect.Create;
    public readonly Template<GemCollectEffect> m_gemCollectEffectPrefab = GemCollectEffect.Create;
    public readonly Template<StarCollectEffect> m_starCollectEffectPrefab = StarCollectEffect.Create;
    public readonly Template<ParticleEmitter> m_winParticleSystem = WinCelebration.Create;

    /// <summary>
    /// Three circles of radius 0.5 at x = -1, 0 and 1 on one node, which together span -1.5 to 1.5
    /// before scaling. The factory spawns one for each Flat3 footprint and destroys it on return.
    /// </summary>
    public readonly Template<BubbleCollider> m_slateBubbleColliderPrefab = BubbleCollider.CreateSlate;
    /// <summary>
    /// Called only when the factory's queue of round colliders is empty, since returned ones are
    /// kept for the next loan.
    /// </summary>
    public readonly Template<BubbleCollider> m_circleBubbleColliderPrefab = BubbleCollider.CreateCircle;
    /// <summary>
    /// A bare layer with no sprite or order of its own. Recycling hides and reparents it without
    /// clearing either, so each borrower must set what it needs.
    /// </summary>
    public readonly Template<WorldSprite> m_bubbleSpriteRendererPrefab = () =>
        new Node("Layer").Add<WorldSprite>();
    public readonly Template<CuttleFishView> m_cuttleFishViewPrefab = CuttleFishView.Create;

    /// <summary>One template for each kind that can be seen.</summary>
    public readonly Template<BubbleView>[] m_bubblePrefabs =
    [
        BubbleView.Create<ColorBubbleView>,
        BubbleView.Create<Animal1_BubbleView>,
        BubbleView.Create<Animal3_BubbleView>,
        BubbleView.Create<Animal7_BubbleView>,
        BubbleView.Create<BigBombBubbleView>,
        BubbleView.Create<BlackHoleBubbleView>,
        BubbleView.Create<BombBubbleView>,
        BubbleView.Create<ChameleonBubbleView>,
        BubbleView.Create<CloneBubbleView>,
        BubbleView.Create<DirectionalLaserBubbleView>,
        BubbleView.Create<EmptyBubbleView>,
        BubbleView.Create<FireBallBubbleView>,
        BubbleView.Create<GemBubbleView>,
        BubbleView.Create<IceBubbleView>,
        BubbleView.Create<Iron2BubbleView>,
        BubbleView.Create<Iron3BubbleView>,
        BubbleView.Create<IronBubbleView>,
        BubbleView.Create<LightningBubbleView>,
        BubbleView.Create<LittleRocketBubbleView>,
        BubbleView.Create<ModifiedBubbleView>,
        BubbleView.Create<RainbowBubbleView>,
        BubbleView.Create<RandomBoosterView>,
        BubbleView.Create<SlateBubbleView>,
        BubbleView.Create<SmokeBubbleView>,
        BubbleView.Create<SpiritBubbleView>,
        BubbleView.Create<SwitchBubbleView>,
        BubbleView.Create<TintBombView>,
        BubbleView.Create<VolcanoBubbleView>,
        BubbleView.Create<WheelBubbleView>,
        BubbleView.Create<WoodBubbleView>,
    ];

    /// <summary>
    /// GetBoosterInfo searches this list from the front, so the first entry with a given name is
    /// the one used.
    /// </summary>
    public readonly List<BoosterInfo> m_boosterInfo = BoosterCatalog.Load();

    /// <summary>
    /// Finds all four sprites from one name: "red" loads "red", "pigment_red", "gem_red" and
    /// "chameleon_red", so a new skin needs art under each. It is static because field initialisers
    /// cannot call instance methods.
    /// </summary>
    private static BubbleColorSkinDesc Skin(string name, uint tint, uint highlight) => new()
    {
        baseSprite = BubbleArt.Load(name),
        extraPigmentSprite = BubbleArt.Load($"pigment_{name}"),
        gemSprite = BubbleArt.Load($"gem_{name}"),
        fragileColorSprite = BubbleArt.Load($"chameleon_{name}"),
        color = Color.Hex(tint),
        gradient = new ColorGradient(Color.Hex(highlight), Color.Hex(tint)),
    };
}
