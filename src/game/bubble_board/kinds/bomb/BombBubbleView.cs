namespace Morva.BubbleGameNS;

/// <summary>A bomb on the board.</summary>
public sealed class BombBubbleView() : WebbedBubbleView(BubblePrefab.Type.Bomb)
{
    protected override void BuildBody() => Node.AddBubbleArt("bomb");
}

/// <summary>The bomb booster as a shot.</summary>
public sealed class BigBombBubbleView() : BubbleView(BubblePrefab.Type.BigBomb)
{
    protected override void BuildLook() => Node.AddBubbleArt("big_bomb");
}
