namespace Morva.BubbleEditorNS;

/// <summary>What a click on the board does.</summary>
public enum BrushName
{
    None = 0,

    /// <summary>No brush has this name.</summary>
    Select = 1,
    Paint = 2,
    Delete = 3,
    Copy = 4,
    Rotation = 5,
    PrimaryColor = 6,
    SecondColor = 7,
}
