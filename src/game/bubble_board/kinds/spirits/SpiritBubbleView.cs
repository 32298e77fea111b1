namespace Morva.BubbleGameNS;

/// <summary>A bubble that holds fire elves.</summary>
public sealed class SpiritBubbleView() : WebbedBubbleView(BubblePrefab.Type.Spirit)
{
    protected override void BuildBody() => Node.AddBubbleArt("spirit");
}
