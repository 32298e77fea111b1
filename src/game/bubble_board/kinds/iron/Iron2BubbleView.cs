namespace Morva.BubbleGameNS;

/// <summary>A strapped ball that nothing bursts.</summary>
public sealed class Iron2BubbleView() : BubbleView(BubblePrefab.Type.Iron2)
{
    protected override void BuildLook() => Node.AddBubbleArt("iron2");
}
