namespace Morva.EndlessTreasureNS;

/// <summary>The endless treasure's ladder, top first. A pack's index is its ladder level.</summary>
public sealed class EndlessTreasureData
{
    public List<PackData> packs = [];

    public int packCount => packs.Count;

    public int lastLevelIndex => packCount - 1;

    /// <summary>The last level that a new run opens without a purchase; -1 when the first pack is paid.</summary>
    public int GetDefaultFreeLevel() => GetLastFreeLevelAfter(-1);

    /// <summary>The end of the run of free packs that directly follows a level.</summary>
    public int GetLastFreeLevelAfter(int level)
    {
        while (level < lastLevelIndex && packs[level + 1].GetIapProduct() == null)
        {
            level++;
        }

        return level;
    }
}
