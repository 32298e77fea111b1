namespace Morva.BubbleGameNS;

/// <summary>
/// Draws a part of the level among the interface for a while, in front of something that dims the rest.
/// </summary>
internal sealed class LiftedSorting
{
    private readonly Sortable m_lifted;
    private readonly string? m_layer;
    private readonly int m_order;

    public LiftedSorting(Sortable lifted, int order)
    {
        (m_lifted, m_layer, m_order) = (lifted, lifted.SortingLayer, lifted.SortingOrder);
        (lifted.SortingLayer, lifted.SortingOrder) = ("UI", order);
    }

    public void Restore() => (m_lifted.SortingLayer, m_lifted.SortingOrder) = (m_layer, m_order);
}
