/*
 * Draws a colour bubble as a base sprite with up to four layers on top. BuildLook creates the
 * layers, so it must run before OnConstruct, which reads m_def to pick the sprites and to show or
 * hide each layer.
 */
using Morva.BubbleGameNS;

namespace Morva.BubbleEditorNS;

/// <summary>A colour bubble, with its second colour and whatever it carries.</summary>
public sealed class EditorColorBubbleView() : EditorBubbleView(BubblePrefab.Type.Color)
{
    public WorldSprite m_pigmentRenderer;
    public WorldSprite m_attachedSpiritRenderer;
    public WorldSprite m_chameleonRenderer;
    public WorldSprite m_cuttlefishRenderer;

    protected override void BuildLook()
    {
        base.BuildLook();
        m_pigmentRenderer = Node.AddBubbleLayer("Pigment", BubbleOrder.kDetail).Hidden();
        m_attachedSpiritRenderer = AddMark(BubbleArt.Load("carried_elf"), BubbleOrder.kCarriedElf);
        m_chameleonRenderer = AddMark(Resource.m_chameleonSprites[0], BubbleOrder.kColorChange);
        m_cuttlefishRenderer = AddCover(BubbleArt.Load("cuttlefish"), BubbleOrder.kCuttlefish);
    }

    protected override void OnConstruct()
    {
        m_baseRenderer.Sprite = Resource.GetColorSprite(m_def.color);
        // The kNoColorIndex value means there is no second colour. The layer is then switched off
        // and its sprite cleared, and GetExtraPigmentSprite is not asked for an index that has no
        // colour.
        bool hasPigment = m_def.extraPigment != BubbleDef.kNoColorIndex;
        m_pigmentRenderer.Node.SetActive(hasPigment);
        m_pigmentRenderer.Sprite = hasPigment ? Resource.GetExtraPigmentSprite(m_def.extraPigment) : null;
        ShowWith(BubbleTagDef.Tag.AttachedFireElf, m_attachedSpiritRenderer);
        ShowWith(BubbleTagDef.Tag.Chameleon, m_chameleonRenderer);
        ShowWith(BubbleTagDef.Tag.Cuttlefish, m_cuttlefishRenderer);
    }
}
