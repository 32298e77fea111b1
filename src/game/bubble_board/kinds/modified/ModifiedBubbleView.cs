namespace Morva.BubbleGameNS;

/// <summary>A plus or a minus: one shot more or one fewer.</summary>
public sealed class ModifiedBubbleView() : BubbleView(BubblePrefab.Type.Modified)
{
    public WorldSprite m_spriteRenderer;
    public Sprite m_addSprite = BubbleArt.Load("modified_add");
    public Sprite m_subtractSprite = BubbleArt.Load("modified_subtract");

    /// <summary>The part that shrinks and grows when the sign changes.</summary>
    public Node CahcedMainRendererTransform => m_spriteRenderer.Node;

    public override void ResetState()
    {
        base.ResetState();
        Settle(CahcedMainRendererTransform);
    }

    protected override void BuildLook() => m_spriteRenderer = Node.AddBubbleLayer("Sign");

    protected override void OnConstruct() =>
        m_spriteRenderer.Sprite = m_def.modifiedAddState ? m_addSprite : m_subtractSprite;
}
