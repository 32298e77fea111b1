namespace Morva.BubbleGameNS;

/// <summary>A bomb on the board.</summary>
public sealed class BombBubbleView() : WebbedBubbleView(BubblePrefab.Type.Bomb)
{
    protected override void BuildBody() => Node.AddBubbleArt("bomb");
}
