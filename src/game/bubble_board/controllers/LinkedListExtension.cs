namespace Morva.BubbleGameNS;

/// <summary>Walks over lists of things in motion, which leave their list when they arrive.</summary>
internal static class LinkedListExtension
{
    /// <summary>Acts on each item in order. The action may unlink the item that it is given.</summary>
    public static void ForEachUnlinkable<T>(this LinkedList<T> list, Action<T> act)
    {
        for (var node = list.First; node != null;)
        {
            var item = node.Value;
            node = node.Next;
            act(item);
        }
    }
}
