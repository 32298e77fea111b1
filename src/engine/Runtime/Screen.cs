namespace Morva.Engine;

/// <summary>
/// The picture that the game lays itself out for, in pixels from the bottom left. Its size is fixed before the game
/// starts; a window of another size or density shows the same picture scaled.
/// </summary>
public static class Screen
{
    private static Rect? s_safeArea;

    public static int Width { get; private set; } = 546;

    public static int Height { get; private set; } = 972;

    public static Vector2 Size => new(Width, Height);

    /// <summary>The height of the main display.</summary>
    public static int DisplayHeight { get; set; } = 1080;

    /// <summary>The display's dots per inch.</summary>
    public static float Dpi { get; set; } = 96;

    /// <summary>The part of the screen that no notch covers: all of it, unless a test says otherwise.</summary>
    public static Rect SafeArea
    {
        get => s_safeArea ?? new Rect(0, 0, Width, Height);
        set => s_safeArea = value;
    }

    /// <summary>The resolution at which the picture is drawn, relative to the window's.</summary>
    public static float RenderScale { get; set; } = 1;

    public static void SetSize(int width, int height) => (Width, Height) = (width, height);
}
