namespace Morva.BubbleGameNS;

/// <summary>A level's bug: its cell in x and y, and in z 0 for a spider or anything else for a beetle.</summary>
public record struct BugPlacement(int x, int y, int z)
{
    public int x = x;
    public int y = y;
    public int z = z;

    public readonly Cell Cell => new(x, y);

    public readonly bool IsSpider => z == 0;
}
