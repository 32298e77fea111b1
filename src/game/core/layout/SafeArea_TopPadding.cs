namespace Morva;

/// <summary>Puts the top of its node on the top of the safe area, once, before the first frame.</summary>
public sealed class SafeArea_TopPadding : Component
{
    /// <summary>Moves the whole rectangle instead of only its top edge.</summary>
    public bool m_keepHeight;

    protected override void OnStart()
    {
        if (Node.FindAbove<Canvas>()?.Camera is not { } camera)
        {
            return;
        }

        var safeTop = camera.WorldRect.Top - SafeArea.GetTopPaddingInWorld(camera);
        var top = Node.ToWorld(new Vector2(Node.Rect.Left, Node.Rect.Top)).Y;
        var shift = Node.VectorToLocal(new Vector2(0, safeTop - top)) with { X = 0 };
        if (m_keepHeight)
        {
            Node.AnchoredPosition += shift;
        }
        else
        {
            Node.OffsetMax += shift;
        }
    }
}
