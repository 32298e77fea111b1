/*
 * AddCollectionOnly returns the count it was given, so 5 gives 5, and stores nothing.
 */
namespace Morva.SummerPartyNS;

public sealed class SummerPartySystem
{
    public static SummerPartySystem Instance => new();
    public bool IsActivityStarted() => false;
    public int AddCollectionOnly(int count) => count;
}
