namespace Morva.BubbleGameNS;

/// <summary>A colour bubble, with its second colour, carried elf and ring of changing colours.</summary>
public sealed class ColorBubbleView() : CloudedBubbleView(BubblePrefab.Type.Color)
{
    private const string kRingName = "ColorChange";
    private const string kElf = "carried_elf";

    public WorldSprite m_baseRenderer;

    // Built when first shown.
    private WorldSprite? m_pigmentRenderer;
    private WorldSprite? m_attachedSpiritRenderer;
    private WorldSprite? m_chameleonRenderer;

    /// <summary>The ring of changing colours, which a colour-changing bubble shows.</summary>
    public WorldSprite ChameleonRing => m_chameleonRenderer
        ??= Node.AddBubbleLayer(kRingName, BubbleOrder.kColorChange).Hidden();

    public override void ResetState()
    {
        base.ResetState();
        Node.DropRareLayer(ref m_pigmentRenderer);
        Node.DropRareLayer(ref m_attachedSpiritRenderer);
        Node.DropRareLayer(ref m_chameleonRenderer);
    }

    /// <summary>The colour is drawn by the view's own node: a board holds thousands of these views.</summary>
    protected override void BuildBody() =>
        m_baseRenderer = Node.Add(new WorldSprite { SortingOrder = BubbleOrder.kBody });

    protected override void OnConstruct()
    {
        base.OnConstruct();
        var resource = BubbleResource.Instance;
        m_baseRenderer.Sprite = resource.GetColorSprite(m_def.color);

        var hasPigment = m_def.extraPigment != BubbleDef.kNoColorIndex;
        Node.ShowRareLayer(ref m_pigmentRenderer, hasPigment, "Pigment", BubbleOrder.kDetail)?.Sprite =
            hasPigment ? resource.GetExtraPigmentSprite(m_def.extraPigment) : null;

        var hasElf = Has(BubbleTagDef.Tag.AttachedFireElf);
        Node.ShowRareLayer(ref m_attachedSpiritRenderer, hasElf, kElf, BubbleOrder.kCarriedElf)?.Sprite ??=
            BubbleArt.Load(kElf);

        var changesColor = Has(BubbleTagDef.Tag.Chameleon);
        Node.ShowRareLayer(ref m_chameleonRenderer, changesColor, kRingName, BubbleOrder.kColorChange)?.Sprite =
            resource.m_chameleonSprites[0];
    }
}
