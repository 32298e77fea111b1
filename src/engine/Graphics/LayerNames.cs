namespace Morva.Engine;

/// <summary>What the lists of layers that the game declares must be: a layer is found by its name alone.</summary>
internal static class LayerNames
{
    public static string[] Checked(string[] names, string kind)
    {
        if (names.Any(string.IsNullOrEmpty) || names.Distinct().Count() != names.Length)
        {
            throw new ArgumentException($"Each {kind} needs a name of its own: {string.Join(", ", names)}.");
        }

        return [.. names];
    }
}
