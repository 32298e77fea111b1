namespace Morva;

/// <summary>A button of the kit, with the parts that a screen may want to reach.</summary>
public sealed class KitButton : Button
{
    /// <summary>All that sinks under a press. Badges and red dots belong here.</summary>
    public Node Face { get; set; }

    /// <summary>The button's own picture, on <see cref="Face"/>.</summary>
    public Image Image { get; set; }

    /// <summary>The row of icons and words; add to it, or reorder it, for a richer caption.</summary>
    public Node Content { get; set; }

    /// <summary>The words; empty on a button that has none.</summary>
    public Label Label { get; set; }
}
