namespace Morva.BubbleGameNS;

/// <summary>A cuttlefish bobbing on its bubble.</summary>
public sealed class CuttleFishView : Component
{
    public Node m_transform => Node;

    public static CuttleFishView Create()
    {
        var node = new Node(nameof(CuttleFishView));
        var body = node.AddBubbleArt("cuttlefish", BubbleOrder.kCuttlefish).Node;
        node.AddIdle(1.8f, clip => clip
            .OffsetY(body, (0, -0.02f), (0.9f, 0.03f), (1.8f, -0.02f))
            .ScaleX(body, (0, 1), (0.7f, 0.9f), (1.8f, 1)));
        return node.Add<CuttleFishView>();
    }
}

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
