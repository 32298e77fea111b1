/// <summary>In-place operations on lists.</summary>
public static class ListExtension
{
    /// <summary>Shuffles with the shared random generator.</summary>
    public static void Shuffle<T>(this IList<T> list)
    {
        for (var last = list.Count - 1; last > 0; last--)
        {
            var picked = Rng.Range(0, last + 1);
            (list[picked], list[last]) = (list[last], list[picked]);
        }
    }

    /// <summary>Removes an element in constant time, by moving the last one into its place.</summary>
    public static void RemoveBySwap<T>(this IList<T> list, int index)
    {
        list[index] = list[^1];
        list.RemoveAt(list.Count - 1);
    }
}
