namespace Morva;

/// <summary>Keeps its node anchored to the part of the screen that no notch covers, and measures that part.</summary>
public sealed class SafeArea : Component
{
    private Rect m_lastSafeArea;

    /// <summary>In pixels from the bottom left.</summary>
    public static Rect GetSafeArea() => Screen.SafeArea;

    public static bool IsNotchScreen() =>
        Screen.Width != (int)GetSafeArea().Width || Screen.Height != (int)GetSafeArea().Height;

    /// <summary>The pixels hidden at the top.</summary>
    public static int GetTopPadding() => (int)(Screen.Height - GetSafeArea().Top);

    /// <summary>The pixels hidden at the bottom.</summary>
    public static int GetBottomPadding() => (int)GetSafeArea().Bottom;

    public static float GetTopPaddingRatio() => (float)GetTopPadding() / Screen.Height;

    public static float GetTopPaddingInWorld(Camera camere) => GetTopPaddingRatio() * camere.HalfHeight * 2;

    protected override void OnCreate() => Refresh();

    protected override void OnUpdate() => Refresh();

    private void Refresh()
    {
        var area = GetSafeArea();
        if (area != m_lastSafeArea)
        {
            m_lastSafeArea = area;
            Node.AnchorMin = area.Min / Screen.Size;
            Node.AnchorMax = area.Max / Screen.Size;
        }
    }
}
