namespace Morva.BubbleGameNS;

/// <summary>The view of a kind that a spider's web can cover.</summary>
public abstract class WebbedBubbleView(BubblePrefab.Type kind) : BubbleView(kind)
{
    public WorldSprite m_spiderWebRenderer;

    protected override void BuildLook()
    {
        BuildBody();
        m_spiderWebRenderer = Node.AddBubbleArt("web", BubbleOrder.kWeb).Hidden();
    }

    /// <summary>Adds the layers beneath the covers.</summary>
    protected abstract void BuildBody();

    protected override void OnConstruct() => m_spiderWebRenderer.Node.SetActive(Has(BubbleTagDef.Tag.SpiderWeb));
}
