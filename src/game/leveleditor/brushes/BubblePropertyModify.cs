namespace Morva.BubbleEditorNS;

/// <summary>A property that the paint brush puts on a bubble or takes off it.</summary>
public sealed record BubblePropertyModify(BubblePropertyModify.PropertyType propertyType)
{
    public enum PropertyType
    {
        None = 0,
        Wing = 1,
        FireElf = 2,
        Timbo = 3,
        SpiderWeb = 4,
        Blocker = 5,
        Clouded = 6,
        Cuttlefish = 7,
    }
}
