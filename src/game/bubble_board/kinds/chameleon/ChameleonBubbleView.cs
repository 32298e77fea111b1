/*
 * Shows the chameleon on one base layer, which BuildBody adds and OnConstruct fills with the
 * sprite for the def's fragileColor.
 */
namespace Morva.BubbleGameNS;

/// <summary>A chameleon in the colour that must hit it.</summary>
public sealed class ChameleonBubbleView() : CloudedBubbleView(BubblePrefab.Type.Chameleon)
{
    public WorldSprite m_baseViewRenderer;

    protected override void BuildBody() => m_baseViewRenderer = Node.AddBubbleLayer("Base");

    protected override void OnConstruct()
    {
        base.OnConstruct();
        m_baseViewRenderer.Sprite = BubbleResource.Instance.GetFragileColorSprite(m_def.fragileColor);
    }
}
