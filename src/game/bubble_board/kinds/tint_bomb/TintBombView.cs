namespace Morva.BubbleGameNS;

/// <summary>A bomb of paint that recolours its surroundings.</summary>
public sealed class TintBombView() : WebbedBubbleView(BubblePrefab.Type.TintBomb)
{
    protected override void BuildBody() => Node.AddBubbleArt("tint_bomb");
}
