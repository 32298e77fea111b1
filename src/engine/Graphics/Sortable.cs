namespace Morva.Engine;

/// <summary>
/// Something with a place in the drawing order: by sorting layer, then order, then tree order, within the nearest
/// draw group or canvas. Naming a layer takes it out of a canvas, to sort among the canvases themselves.
/// </summary>
public abstract class Sortable : Component
{
    // From back to front.
    private static readonly string[] s_layers =
        ["Background", "Default", "Default+1", "BubbleCoverLayer", "Foreground", "UI", "Overlay"];

    /// <summary>One of the layers above; null is "Default", or the place of the canvas above.</summary>
    public string? SortingLayer
    {
        get;
        set
        {
            int index = Array.IndexOf(s_layers, value ?? "Default");
            LayerIndex = index >= 0 ? index : throw new ArgumentException($"There is no sorting layer \"{value}\".");
            field = value;
        }
    }

    public int SortingOrder { get; set; }

    internal int LayerIndex { get; private set; } = 1;
}
