namespace Morva.BubbleGameNS;

/// <summary>
/// One bubble of a level, the board, the shoot queue or the editor. The board, the view and the rules share one
/// instance and change it in place.
/// </summary>
public sealed class BubbleDef
{
    public const byte kNoColorIndex = 0;
    public const byte kColorIndexStart = 1;
    public const byte kColorIndexLast = 9;

    /// <summary>In level data, a colour that is drawn when the level loads.</summary>
    public const byte kRandomColorIndex = 9;

    public static readonly int[] kValidColorIndex = [1, 2, 3, 4, 5, 6, 7, 8, 9];
    public static readonly int kColorNumber = kValidColorIndex.Length;

    /// <summary>The anchor cell. It must not change while the bubble is attached to a board.</summary>
    public Cell pos;

    public BubbleTagDef.Tag tags;
    public BubblePrefab.Type prefabType;

    /// <summary>The footprint; derived from the kind by <see cref="BubbleDefBuilder"/>.</summary>
    [NotStored]
    public BubblePattern.Type patternType;

    /// <summary>Whether a modified bubble gives a shot or takes one.</summary>
    public bool modifiedAddState;

    /// <summary>Closed: no match and no effect reaches the bubble.</summary>
    public bool blockerCloseState;

    public bool blackHoleCloseState;

    /// <summary>Whether a smoke bubble starts the level with its cloud hidden.</summary>
    public bool smokeCloseState;

    [BubbleColor]
    public byte color;

    /// <summary>A second colour that the bubble also matches, or 0.</summary>
    [BubbleColor]
    public byte extraPigment;

    /// <summary>In steps of 60 degrees: a laser's direction or a slate's lie.</summary>
    public byte rotation;

    /// <summary>The colour that wears a fragile bubble down, or 0 for any.</summary>
    [BubbleColor]
    public byte fragileColor;

    /// <summary>Hits left before the bubble bursts, or 0 if hits do not wear it; derived from the kind.</summary>
    [NotStored]
    public byte fragile;

    public BubbleDef Clone() => (BubbleDef)MemberwiseClone();

    public bool IsPenetrable() => this.HasAnyTag(BubbleTagDef.Tag.Penetrable);
}
