namespace Morva;

/// <summary>One collected thing on its way into the target bar.</summary>
public sealed class MilestoneCollectEffect_Flyer : Component
{
    private WorldSprite m_spriteRenderer;

    public static MilestoneCollectEffect_Flyer Create()
    {
        var node = new Node("Flyer");
        return node.Add(new MilestoneCollectEffect_Flyer { m_spriteRenderer = node.AddNode(new WorldSprite()) });
    }

    /// <summary>Shows a picture that has the given width while the flyer's own scale is 1.</summary>
    public void Show(Sprite sprite, float width, int sortingOrder)
    {
        m_spriteRenderer.Sprite = sprite;
        m_spriteRenderer.SortingOrder = sortingOrder;
        m_spriteRenderer.Scaled(width / sprite.Size.X);
    }
}
