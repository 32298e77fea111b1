namespace Morva.Engine;

/// <summary>
/// The sorting layers from back to front, which the game declares before it makes anything. Until then there is only
/// the default layer.
/// </summary>
public static class SortingLayers
{
    /// <summary>Where whatever names no layer is drawn. Every list of layers has it.</summary>
    public const string kDefault = "Default";

    private static string[] s_names = [kDefault];

    internal static int DefaultIndex { get; private set; }

    /// <summary>The frontmost layer, above all else.</summary>
    public static string Front => s_names[^1];

    public static void Declare(params string[] backToFront)
    {
        string[] names = LayerNames.Checked(backToFront, "sorting layer");
        int defaultIndex = Array.IndexOf(names, kDefault);
        if (defaultIndex < 0)
        {
            throw new ArgumentException($"The sorting layers need one named \"{kDefault}\".");
        }

        (s_names, DefaultIndex) = (names, defaultIndex);
        DrawList.Invalidate();
    }

    /// <summary>The place of the layer from the back; an unknown name is a mistake in the code.</summary>
    internal static int IndexOf(string name)
    {
        int index = Array.IndexOf(s_names, name);
        return index >= 0 ? index : throw new ArgumentException($"There is no sorting layer \"{name}\".");
    }
}
