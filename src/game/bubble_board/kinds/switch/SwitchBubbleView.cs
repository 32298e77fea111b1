namespace Morva.BubbleGameNS;

/// <summary>A switch: a core in the colour of the next shot, inside a shell that is lit or dark.</summary>
public sealed class SwitchBubbleView() : WebbedBubbleView(BubblePrefab.Type.Switch)
{
    /// <summary>The core, which is squeezed when its colour changes.</summary>
    public WorldSprite m_colorRenderer;

    public WorldSprite m_shellRenderer;

    public override void ResetState()
    {
        base.ResetState();
        Settle(m_colorRenderer.Node);
    }

    protected override void BuildBody()
    {
        m_colorRenderer = Node.AddChild("Socket").Scaled(0.82f).AddBubbleLayer("Core");
        m_shellRenderer = Node.AddBubbleLayer("Shell", BubbleOrder.kDetail);
    }

    protected override void OnConstruct()
    {
        base.OnConstruct();
        var resource = BubbleResource.Instance;
        m_colorRenderer.Sprite = resource.GetColorSprite(m_def.color);
        m_shellRenderer.Sprite =
            Has(BubbleTagDef.Tag.SwitchOff) ? resource.m_switchSpriteOff : resource.m_switchSpriteOn;
    }
}
