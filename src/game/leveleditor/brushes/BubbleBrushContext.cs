using Morva.BubbleGameNS;

namespace Morva.BubbleEditorNS;

/// <summary>What the brushes are loaded with: a colour, and either a bubble or a property.</summary>
public sealed class BubbleBrushContext
{
    public BubblePropertyModify? attribModify;
    public BubbleDef? def;
    public int colorIndex;

    /// <summary>The chosen colour, if it is one that a bubble can have.</summary>
    public byte? ValidColor => EditorResource.IsValidColor(colorIndex) ? (byte)colorIndex : null;
}
