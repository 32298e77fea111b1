namespace Morva.BubbleGameNS;

/// <summary>
/// A cuttlefish on a bubble, its ink there, or with neither a reservation for ink that is on its way.
/// </summary>
public sealed class CuttleFishViewState
{
    public CuttleFishView? cuttleFishView;
    public BubbleSpriteRendererHolder? inkViewHolder;

    /// <summary>The cuttlefish controller has taken the bubble, as a source or as a target.</summary>
    public bool isInController;
}
