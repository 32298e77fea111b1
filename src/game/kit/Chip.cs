namespace Morva;

/// <summary>A small shape with a text on it: a badge, tag, sticker, timer or counter.</summary>
public sealed class Chip : Component
{
    public Label Label { get; set; }

    /// <summary>The picture at the left end of a timer or counter.</summary>
    public Image? Icon { get; set; }
}
