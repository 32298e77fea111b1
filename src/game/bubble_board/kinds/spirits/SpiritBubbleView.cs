namespace Morva.BubbleGameNS;

/// <summary>A bubble that holds fire elves.</summary>
public sealed class SpiritBubbleView() : WebbedBubbleView(BubblePrefab.Type.Spirit)
{
    protected override void BuildBody() => Node.AddBubbleArt("spirit");
}

/// <summary>A bubble that holds rockets.</summary>
public sealed class LittleRocketBubbleView() : WebbedBubbleView(BubblePrefab.Type.LittleSpirit)
{
    protected override void BuildBody() => Node.AddBubbleArt("rocket");
}
