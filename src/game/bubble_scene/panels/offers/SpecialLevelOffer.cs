namespace Morva.BubbleGameNS;

/// <summary>Remembers the hard levels, by index, whose offer has been shown.</summary>
public static class SpecialLevelOffer
{
    private static List<int> Marked => GameStorage.GetData().specialLevelOfferMarked;

    public static bool IsLevelMarked(int level) => Marked.Contains(level);

    public static void MarkLevel(int level) => Marked.Add(level);

    public static void Clear() => Marked.Clear();
}
