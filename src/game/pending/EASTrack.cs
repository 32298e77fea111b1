/*
 * Accepts a resource change with its before and after amounts, and records nothing.
 */
namespace Morva;

public static class EASTrack
{
    public static void ResourceChangedTrack(GameItemName.Name item, int from, int to, InventoryTrace.ChangedReason why) { }
}
