namespace Morva;

/// <summary>The desktop window's settings: the content of the player's "config.json".</summary>
public sealed class GameFileConfig
{
    private const float kMinRenderScale = 0.1f;
    private const float kMaxRenderScale = 2;

    /// <summary>
    /// The longest side of a window. No display is larger, and a window that is far larger crashes the graphics driver.
    /// </summary>
    public const int kLongestSide = 8192;

    /// <summary>Whether the window's size follows the display, not the two sides below.</summary>
    public bool autoResolution;

    public int windowWidth;
    public int windowHeight;
    public float renderScale;
    public bool useRenderScale;

    /// <summary>Brings the values into a range that a window can have.</summary>
    public void Sanitize()
    {
        autoResolution |= windowWidth is <= 0 or > kLongestSide || windowHeight is <= 0 or > kLongestSide;
        renderScale = Math.Clamp(renderScale, kMinRenderScale, kMaxRenderScale);
    }
}
