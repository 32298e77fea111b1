namespace Morva;

/// <summary>Lends temporary lists, so that hot paths need not make them.</summary>
public static class ListPool<T>
{
    private static readonly ObjectPool<List<T>> s_ListPool = new(actionOnRelease: list => list.Clear());

    public static List<T> Get() => s_ListPool.Get();

    /// <summary>Makes some lists ahead, each with room for that many items, for a first use in play that grows none.</summary>
    public static void Reserve(int lists, int capacity)
    {
        var made = new List<T>[lists];
        for (int i = 0; i < lists; i++)
        {
            made[i] = Get();
            made[i].EnsureCapacity(capacity);
        }

        foreach (var list in made)
        {
            Release(list);
        }
    }

    /// <summary>Takes the list back and empties it; it must not be used afterwards.</summary>
    public static void Release(List<T> toRelease) => s_ListPool.Release(toRelease);
}
