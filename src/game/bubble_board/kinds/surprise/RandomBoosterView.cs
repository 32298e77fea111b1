namespace Morva.BubbleGameNS;

/// <summary>A gift that opens into one of the effect bubbles.</summary>
public sealed class RandomBoosterView() : WebbedBubbleView(BubblePrefab.Type.RandomBooster)
{
    protected override void BuildBody() => Node.AddBubbleArt("random_booster");
}
