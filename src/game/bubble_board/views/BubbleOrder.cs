namespace Morva.BubbleGameNS;

/// <summary>
/// The sorting orders of a bubble's layers. They hold across the board, so a mark overlaps every neighbour.
/// </summary>
public static class BubbleOrder
{
    public const int kTrail = -1;
    public const int kBody = 0;
    public const int kDetail = 2;
    public const int kCarriedElf = 4;
    public const int kColorChange = 6;
    public const int kInk = 11;
    public const int kCloud = 12;
    public const int kWeb = 14;
    public const int kLid = 16;
    public const int kWings = 18;
    public const int kCuttlefish = 20;
    public const int kNail = 40;

    /// <summary>Bugs, and items that are being collected.</summary>
    public const int kAboveAll = 50;
}
