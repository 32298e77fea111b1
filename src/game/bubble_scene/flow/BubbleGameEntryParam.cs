namespace Morva.BubbleGameNS;

/// <summary>Names the level to enter.</summary>
public sealed class BubbleGameEntryParam
{
    public LevelName levelName;
}
