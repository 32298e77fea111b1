namespace Morva.BubbleGameNS;

/// <summary>A wooden ball that breaks at one hit.</summary>
public sealed class WoodBubbleView() : CloudedBubbleView(BubblePrefab.Type.Wood)
{
    protected override void BuildBody() => Node.AddBubbleArt("wood");
}
