using System.Diagnostics.CodeAnalysis;

/// <summary>Ready-made texts of the numbers 0 to 9999, so that a counter drawn every frame allocates nothing.</summary>
public static class IntToStringStatic
{
    private const int kCount = 10000;

    [ProcessWide] private static List<string>? s_stringList;

    [MemberNotNull(nameof(s_stringList))]
    public static void Load() => s_stringList ??= [.. Enumerable.Range(0, kCount).Select(number => $"{number}")];

    public static string GetString(int index)
    {
        Load();
        return index is >= 0 and < kCount ? s_stringList[index] : $"{index}";
    }
}
