namespace Morva.BubbleGameNS;

/// <summary>The view of a kind that a spider's web can cover.</summary>
public abstract class WebbedBubbleView(BubblePrefab.Type kind) : BubbleView(kind)
{
    /// <summary>Built when a web first covers the view.</summary>
    private WorldSprite? m_spiderWebRenderer;

    public override void ResetState()
    {
        base.ResetState();
        Node.DropRareLayer(ref m_spiderWebRenderer);
    }

    protected override void BuildLook() => BuildBody();

    /// <summary>Adds the layers beneath the covers.</summary>
    protected abstract void BuildBody();

    protected override void OnConstruct() =>
        Node.ShowRareLayer(ref m_spiderWebRenderer, Has(BubbleTagDef.Tag.SpiderWeb), "web", BubbleOrder.kWeb)
            ?.Sprite ??= BubbleArt.Load("web");
}
