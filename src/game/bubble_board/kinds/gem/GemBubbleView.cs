/*
 * Builds the ball's base layer with a glint over it, and gives the base the gem sprite of the
 * bubble's colour on construction.
 */
namespace Morva.BubbleGameNS;

/// <summary>A colour bubble with a gem in it, which twinkles now and then.</summary>
public sealed class GemBubbleView() : CloudedBubbleView(BubblePrefab.Type.GemCollect)
{
    public WorldSprite m_baseRenderer;

    protected override void BuildBody()
    {
        m_baseRenderer = Node.AddBubbleLayer("Base");

        var glint = Node.AddBubbleArt("glint", BubbleOrder.kDetail).At(0.25f, 0.25f).Node;
        // Each gem draws its own period; at 3 seconds the glint grows from 2.4, is full at 2.7 and
        // is gone at 3.
        var seconds = new Between(2, 3.5f).Pick();
        Node.AddIdle(seconds, clip => clip
            .Scale(glint, (seconds - 0.6f, 0), (seconds - 0.3f, 1), (seconds, 0))
            .Rotation(glint, (seconds - 0.6f, 45), (seconds, -45)));
    }

    protected override void OnConstruct()
    {
        base.OnConstruct();
        m_baseRenderer.Sprite = BubbleResource.Instance.GetColorDesc(m_def.color).gemSprite;
    }
}
