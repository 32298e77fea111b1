namespace Morva;

/// <summary>Makes the mask on its node, which stands in the world, follow a rectangle of the interface.</summary>
public sealed class BrickLevelPreviewMask : Component
{
    // The mask stops this many world units short of the rectangle's top.
    private const float kTopInset = 0.02f;

    public Node? m_viewTr;

    private Mask m_spriteMask;
    private Rect m_lastRect;

    protected override void OnCreate() => m_spriteMask = Node.Get<Mask>();

    protected override void OnLateUpdate()
    {
        if (!m_viewTr.Exists())
        {
            return;
        }

        Rect rect = m_viewTr.Rect;
        if (rect != m_lastRect)
        {
            m_lastRect = rect;
            Vector2 size = GameUtility.GetBoundsInWorld(m_viewTr).Size;
            m_spriteMask.Node.Pivoted(Anchor.Bottom).Sized(size.X, size.Y - kTopInset);
        }

        Node.Position = m_viewTr.ToWorld(new Vector2(rect.Center.X, rect.Bottom));
    }
}
