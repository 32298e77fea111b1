namespace Morva.BubbleGameNS;

/// <summary>A soap bubble that shots pass through.</summary>
public sealed class EmptyBubbleView() : BubbleView(BubblePrefab.Type.Empty)
{
    protected override void BuildLook() => Node.AddBubbleArt("empty");
}
