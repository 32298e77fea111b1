/*
 * Builds four layers once, stacked by sorting order from the base up to the ring, then sets each
 * from the record on every construct, so a pooled view takes on its new bubble's look. The
 * overrides of ResetState and OnConstruct call the base class first, which handles the cloud and
 * the web.
 */
namespace Morva.BubbleGameNS;

/// <summary>A colour bubble, with its second colour, carried elf and ring of changing colours.</summary>
public sealed class ColorBubbleView() : CloudedBubbleView(BubblePrefab.Type.Color)
{
    public WorldSprite m_baseRenderer;
    public WorldSprite m_pigmentRenderer;
    public WorldSprite m_attachedSpiritRenderer;
    public WorldSprite m_chameleonRenderer;

    public override void ResetState()
    {
        base.ResetState();
        m_pigmentRenderer.Node.SetActive(false);
    }

    protected override void BuildBody()
    {
        m_baseRenderer = Node.AddBubbleLayer("Base");
        m_pigmentRenderer = Node.AddBubbleLayer("Pigment", BubbleOrder.kDetail).Hidden();
        m_attachedSpiritRenderer = Node.AddBubbleArt("carried_elf", BubbleOrder.kCarriedElf).Hidden();
        m_chameleonRenderer = Node.AddBubbleLayer("ColorChange", BubbleOrder.kColorChange).Hidden();
    }

    protected override void OnConstruct()
    {
        base.OnConstruct();
        var resource = BubbleResource.Instance;
        m_baseRenderer.Sprite = resource.GetColorSprite(m_def.color);

        // GetExtraPigmentSprite does not check its colour, so a bubble without a second colour
        // must be caught here.
        var hasPigment = m_def.extraPigment != BubbleDef.kNoColorIndex;
        m_pigmentRenderer.Sprite = hasPigment ? resource.GetExtraPigmentSprite(m_def.extraPigment) : null;
        m_pigmentRenderer.Node.SetActive(hasPigment);

        m_attachedSpiritRenderer.Node.SetActive(Has(BubbleTagDef.Tag.AttachedFireElf));
        // Frame 0 is the ring at rest, restored in case a later frame was left showing.
        m_chameleonRenderer.Sprite = resource.m_chameleonSprites[0];
        m_chameleonRenderer.Node.SetActive(Has(BubbleTagDef.Tag.Chameleon));
    }
}
