namespace Morva.Engine;

/// <summary>
/// Something with a place in the drawing order: by sorting layer, then order, then tree order, within the nearest
/// draw group or canvas. Naming a layer takes it out of a canvas, to sort among the canvases themselves.
/// </summary>
public abstract class Sortable : Component
{
    private const int kUnnamed = -1;

    private int m_layerIndex = kUnnamed;

    /// <summary>One of the <see cref="SortingLayers"/>; null is the default one, or the canvas's place.</summary>
    public string? SortingLayer
    {
        get;
        set
        {
            m_layerIndex = value == null ? kUnnamed : SortingLayers.IndexOf(value);
            DrawList.Change(ref field, value, this);
        }
    }

    public int SortingOrder { get; set => DrawList.Change(ref field, value, this); }

    internal int LayerIndex => m_layerIndex == kUnnamed ? SortingLayers.DefaultIndex : m_layerIndex;
}
