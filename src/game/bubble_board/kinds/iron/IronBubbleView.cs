namespace Morva.BubbleGameNS;

/// <summary>A riveted ball that nothing bursts.</summary>
public sealed class IronBubbleView() : BubbleView(BubblePrefab.Type.Iron)
{
    protected override void BuildLook() => Node.AddBubbleArt("iron");
}
