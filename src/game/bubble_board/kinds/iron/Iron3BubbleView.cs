namespace Morva.BubbleGameNS;

/// <summary>A studded ball that nothing bursts.</summary>
public sealed class Iron3BubbleView() : BubbleView(BubblePrefab.Type.Iron3)
{
    protected override void BuildLook() => Node.AddBubbleArt("iron3");
}
