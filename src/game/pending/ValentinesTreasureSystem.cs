/*
 * AddCollectionOnly hands back its argument, so 3 gives 3, and keeps no total.
 */
namespace Morva.ValentinesTreasureNS;

public sealed class ValentinesTreasureSystem
{
    public static ValentinesTreasureSystem Instance => new();
    public bool IsActivityStarted() => false;
    public int AddCollectionOnly(int count) => count;
}
