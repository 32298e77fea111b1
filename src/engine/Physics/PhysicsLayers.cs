namespace Morva.Engine;

/// <summary>
/// The named layers that a node's colliders can lie on, which the game declares before it makes anything. A query
/// takes a mask with one bit a layer.
/// </summary>
public static class PhysicsLayers
{
    public const int kAll = ~0;

    // A mask has a bit for each layer.
    private const int kMostLayers = 32;

    private static string[] s_names = [];

    /// <summary>Numbers the layers in their order. A node lies on the first until it is given another.</summary>
    public static void Declare(params string[] names)
    {
        if (names.Length > kMostLayers)
        {
            throw new ArgumentException($"There can be at most {kMostLayers} physics layers, not {names.Length}.");
        }

        s_names = LayerNames.Checked(names, "physics layer");
    }

    /// <summary>
    /// The layer's number. An unknown name is a mistake in the code, or a layer touched before the game declared them,
    /// which would otherwise switch its collisions off without a word.
    /// </summary>
    public static int NumberOf(string name)
    {
        int number = Array.IndexOf(s_names, name);
        return number >= 0 ? number : throw new ArgumentException($"There is no physics layer \"{name}\".");
    }

    /// <summary>The mask of those layers.</summary>
    public static int MaskOf(params ReadOnlySpan<string> names)
    {
        int mask = 0;
        foreach (string name in names)
        {
            mask |= MaskOf(NumberOf(name));
        }

        return mask;
    }

    public static int MaskOf(int layer) => 1 << layer;
}
