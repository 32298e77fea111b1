/*
 * Gathers the sprites, colour definitions and view templates that the editor draws with, nearly
 * all taken from the game's BubbleResource when the EditorResource is constructed. The templates
 * may stand in any order, because EnsureInitialized calls each one once, asks the view for its
 * kind and files the template under that kind. A kind without a template yields null from
 * GetPrefab, which makes EditorBubbleFactory.CreateBubble throw. If two templates draw the same
 * kind, the later one wins.
 */
using Morva.BubbleGameNS;

namespace Morva.BubbleEditorNS;

// What the resource holds.
public sealed partial class EditorResource
{
    /// <summary>
    /// ConvertAll keeps the order of the skins, and the order matters: DefOf reads entry colour -
    /// 1, so unmapped colour 1 shows entry 0, and GetRandomColorSprite takes the last entry.
    /// </summary>
    public readonly BubbleColorDefScriptableObject m_colorDef = new(Game.m_colorSkinDescList.ConvertAll(FromSkin));

    /// <summary>
    /// Readonly protects the field, not the elements; writing into the array would change what its
    /// other users see.
    /// </summary>
    public readonly Sprite[] m_chameleonSprites = Game.m_chameleonSprites;
    public readonly Sprite[] m_blockerSprites = Game.m_blockerSprites;
    public readonly Sprite m_timboSprite = Game.m_timboSprite;
    public readonly Sprite m_switchSpriteOn = Game.m_switchSpriteOn;
    public readonly Sprite m_switchSpriteOff = Game.m_switchSpriteOff;
    public readonly Sprite m_blackHoleOnSprite = Game.m_blackHoleOnSprite;
    public readonly Sprite m_blackHoleOffSprite = Game.m_blackHoleOffSprite;
    public readonly Sprite m_blackHoleSprite = Game.m_blackHoleSprite;
    public readonly Sprite m_cuttleFishInkSprite = Game.m_cuttleFishInkSprite;
    /// <summary>
    /// The first wing sprite serves as the still picture; an empty array would throw here and stop
    /// the whole resource from being constructed.
    /// </summary>
    public readonly Sprite m_defaultWingSprite = Game.m_wingSprites[0];

    /// <summary>A colour slot with nothing in it.</summary>
    public readonly Sprite m_circleSprite = Sprite.Load("editor/empty_slot");

    /// <summary>One template for each kind that can be edited.</summary>
    public readonly Template<EditorBubbleView>[] m_bubblePrefabs =
    [
        EditorBubbleView.Create<EditorColorBubbleView>,
        EditorBubbleView.Create<EditorEmptyBubbleView>,
        EditorBubbleView.Create<EditorWoodBubbleView>,
        EditorBubbleView.Create<EditorIronBubbleView>,
        EditorBubbleView.Create<EditorDirectionalLaserBubbleView>,
        EditorBubbleView.Create<EditorLightningBubbleView>,
        EditorBubbleView.Create<EditorBombBubbleView>,
        EditorBubbleView.Create<EditorCloneBubbleView>,
        EditorBubbleView.Create<EditorTintBombView>,
        EditorBubbleView.Create<EditorModifiedBubbleView>,
        EditorBubbleView.Create<EditorBlackHoleBubbleView>,
        EditorBubbleView.Create<EditorIceBubbleView>,
        EditorBubbleView.Create<EditorLittleRocketBubbleView>,
        EditorBubbleView.Create<EditorSpiritBubbleView>,
        EditorBubbleView.Create<EditorFireBallBubbleView>,
        EditorBubbleView.Create<EditorRainbowBubbleView>,
        EditorBubbleView.Create<EditorBigBombBubbleView>,
        EditorBubbleView.Create<EditorSwitchBubbleView>,
        EditorBubbleView.Create<EditorVolcanoBubbleView>,
        EditorBubbleView.Create<EditorSmokeBubbleView>,
        EditorBubbleView.Create<EditorGemBubbleView>,
        EditorBubbleView.Create<EditorSlateBubbleView>,
        EditorBubbleView.Create<EditorIron2BubbleView>,
        EditorBubbleView.Create<EditorIron3BubbleView>,
        EditorBubbleView.Create<EditorWheelBubbleView>,
        EditorBubbleView.Create<EditorRandomBoosterView>,
        EditorBubbleView.Create<EditorChameleonBubbleView>,
    ];

    /// <summary>
    /// Static, because field initialisers cannot use instance members; FromSkin is static for the
    /// same reason.
    /// </summary>
    private static BubbleResource Game => BubbleResource.Instance;

    /// <summary>
    /// The first four arguments are all sprites, so a swapped pair would still compile.
    /// BubbleColorDef.GetByIndex counts on this order: 0 is the base, 1 the extra pigment, 2 the
    /// gem.
    /// </summary>
    private static BubbleColorDef FromSkin(BubbleColorSkinDesc skin) => new(
        skin.baseSprite, skin.extraPigmentSprite, skin.gemSprite, skin.fragileColorSprite, skin.color, skin.gradient);
}
