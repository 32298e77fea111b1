namespace Morva.BubbleGameNS;

/// <summary>The view of a kind that a cloud can hide, as well as a web.</summary>
public abstract class CloudedBubbleView(BubblePrefab.Type kind) : WebbedBubbleView(kind)
{
    public WorldSprite m_cloudRenderer;

    public override void ResetState()
    {
        base.ResetState();
        m_cloudRenderer.Node.SetActive(false);
    }

    protected override void BuildLook()
    {
        base.BuildLook();
        m_cloudRenderer = Node.AddBubbleArt("cloud", BubbleOrder.kCloud).Hidden();
    }

    protected override void OnConstruct()
    {
        base.OnConstruct();
        m_cloudRenderer.Node.SetActive(Has(BubbleTagDef.Tag.Clouded));
    }
}
