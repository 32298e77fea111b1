namespace Morva;

/// <summary>Lends temporary lists, so that hot paths need not make them.</summary>
public static class ListPool<T>
{
    private static readonly ObjectPool<List<T>> s_ListPool = new(actionOnRelease: list => list.Clear());

    public static List<T> Get() => s_ListPool.Get();

    /// <summary>Takes the list back and empties it; it must not be used afterwards.</summary>
    public static void Release(List<T> toRelease) => s_ListPool.Release(toRelease);
}
