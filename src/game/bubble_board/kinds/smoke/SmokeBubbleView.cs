namespace Morva.BubbleGameNS;

/// <summary>The source of a cloud of smoke.</summary>
public sealed class SmokeBubbleView() : WebbedBubbleView(BubblePrefab.Type.Smoke)
{
    protected override void BuildBody() => Node.AddBubbleArt("smoke");
}
