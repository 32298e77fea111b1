namespace Morva.Engine;

/// <summary>How text looks. The size is in the label's units; the other measures are fractions of it.</summary>
public readonly record struct TextStyle(float Size, Color Color)
{
    /// <summary>If set, each line shades from <see cref="Color"/> down to this.</summary>
    public Color? BottomColor { get; init; }

    /// <summary>How much the letters are fattened, which also rounds their corners; 0.02 is plump.</summary>
    public float Weight { get; init; }

    public Color OutlineColor { get; init; }

    /// <summary>How far the outline reaches beyond the letters; about 0.1 suits text on art.</summary>
    public float Outline { get; init; }

    /// <summary>How far a second outline lies below the first, which makes the letters look raised.</summary>
    public float Depth { get; init; }

    public float LineHeight { get; init; } = 1.22f;

    public TextStyle Sized(float size) => this with { Size = size };

    public TextStyle Outlined(Color color, float outline = 0.11f, float depth = 0.06f) =>
        this with { OutlineColor = color, Outline = outline, Depth = depth };
}
