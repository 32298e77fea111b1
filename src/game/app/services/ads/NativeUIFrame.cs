namespace Morva;

/// <summary>
/// A frame of the interface that the host may fill with an ad, optionally between two other rectangles.
/// </summary>
public sealed class NativeUIFrame : Component
{
    public Node? m_topRect;
    public Node? m_bottomRect;
    public int m_topPadding;
    public int m_bottomPadding;

    /// <summary>The space for the ad, in whole screen pixels from the bottom left.</summary>
    public (int x, int y, int width, int height) GetScreenRect()
    {
        var min = ToScreen(Node, Node.Rect.Min);
        var max = ToScreen(Node, Node.Rect.Max);
        if (m_topRect is { } above)
        {
            max.Y = ToScreen(above, new Vector2(above.Rect.Left, above.Rect.Bottom - m_topPadding)).Y;
        }

        if (m_bottomRect is { } below)
        {
            min.Y = ToScreen(below, new Vector2(below.Rect.Left, below.Rect.Top + m_bottomPadding)).Y;
        }

        var (x, y, width, height) = ((int)min.X, (int)min.Y, (int)(max.X - min.X), (int)(max.Y - min.Y));
        string method = m_topRect == null && m_bottomRect == null ? "GetScreenRectFromRectTransform" : "GetScreenRect";
        Log.Info($"{method} in x:{x}, y:{y}, width:{width}, height:{height}");
        return (x, y, width, height);
    }

    private static Vector2 ToScreen(Node node, Vector2 localPoint)
    {
        var camera = GameCamera.s_currentInstance ?? throw new InvalidOperationException("No camera shows the game.");
        return camera.m_camera.WorldToScreen(node.ToWorld(localPoint));
    }
}
