namespace Morva.BubbleGameNS;

/// <summary>The view of a kind that a cloud can hide, as well as a web.</summary>
public abstract class CloudedBubbleView(BubblePrefab.Type kind) : WebbedBubbleView(kind)
{
    /// <summary>Built when a cloud first hides the view.</summary>
    private WorldSprite? m_cloudRenderer;

    public override void ResetState()
    {
        base.ResetState();
        Node.DropRareLayer(ref m_cloudRenderer);
    }

    protected override void OnConstruct()
    {
        base.OnConstruct();
        Node.ShowRareLayer(ref m_cloudRenderer, Has(BubbleTagDef.Tag.Clouded), "cloud", BubbleOrder.kCloud)
            ?.Sprite ??= BubbleArt.Load("cloud");
    }
}
