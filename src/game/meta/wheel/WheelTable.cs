namespace Morva;

/// <summary>A wheel's price and segments, as a table in content/config/rewards has them.</summary>
public sealed class WheelTable
{
    public sealed class Segment
    {
        public GameItemName.Name item;
        public int value;
        public float weight;
    }

    public int coinPrice;
    public List<Segment> segments = [];

    /// <summary>A fresh copy, which its wheel may change.</summary>
    public static WheelTable Load(string name) => ConfigFile.Load<WheelTable>($"rewards/{name}");
}
