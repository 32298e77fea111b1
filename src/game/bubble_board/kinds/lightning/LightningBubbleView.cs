namespace Morva.BubbleGameNS;

/// <summary>A bolt that clears its row, on the board or as a booster shot.</summary>
public sealed class LightningBubbleView() : CloudedBubbleView(BubblePrefab.Type.Lightning)
{
    protected override void BuildBody() => Node.AddBubbleArt("lightning");
}
