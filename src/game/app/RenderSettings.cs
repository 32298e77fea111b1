namespace Morva;

/// <summary>How finely the picture is drawn.</summary>
public sealed class RenderSettings
{
    /// <summary>The picture's resolution relative to the window's.</summary>
    public float RenderScale
    {
        get => Screen.RenderScale;
        set => Screen.RenderScale = value;
    }

    /// <summary>The samples asked for each pixel; 1 is off. The desktop smooths every edge whatever it says.</summary>
    public int MultisampleCount { get; set; } = 1;
}
