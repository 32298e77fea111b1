namespace Morva.BubbleGameNS;

/// <summary>The content of one level, as its file stores it.</summary>
public sealed partial class BubbleLevelDef : LevelDef
{
    public BubbleDef[] bubbles = [];

    public BugPlacement[] bugs = [];

    /// <summary>The number of shots.</summary>
    public int ballCount;

    /// <summary>The score that earns each star, ascending.</summary>
    public int[] scores = [];

    /// <summary>The colours of the first shots, in shooting order.</summary>
    public byte[] shootQueue = [];

    /// <summary>The colours from which the further shots are drawn.</summary>
    public byte[] bubbleColors = [];

    public bool isHard;

    /// <summary>The number of gem bubbles; above 0, collecting them is the level's goal.</summary>
    public int gemCount;
}
