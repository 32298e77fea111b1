namespace Morva.BubbleGameNS;

/// <summary>The bomb booster as a shot.</summary>
public sealed class BigBombBubbleView() : BubbleView(BubblePrefab.Type.BigBomb)
{
    protected override void BuildLook() => Node.AddBubbleArt("big_bomb");
}
