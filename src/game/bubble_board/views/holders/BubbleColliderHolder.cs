namespace Morva.BubbleGameNS;

/// <summary>A collider on loan from the factory, with the footprint that decides how it is given back.</summary>
public sealed class BubbleColliderHolder(BubblePattern.Type type, BubbleCollider bubbleCollider)
{
    public readonly BubblePattern.Type type = type;
    public readonly BubbleCollider bubbleCollider = bubbleCollider;

    public void SetActive(bool active) => bubbleCollider.Node.SetActive(active);
}
