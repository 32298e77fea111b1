namespace Morva.BubbleGameNS;

/// <summary>What other scenes may know of the bubble game without loading it.</summary>
public static class BubbleGameStaticInfo
{
    /// <summary>The board's present width; a level of another width needs the scene loaded afresh.</summary>
    public static int numberCellInRow = Board.kDefaultCellsInRow;
}
