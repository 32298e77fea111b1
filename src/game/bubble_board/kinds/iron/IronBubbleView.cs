namespace Morva.BubbleGameNS;

/// <summary>A riveted ball that nothing bursts.</summary>
public sealed class IronBubbleView() : BubbleView(BubblePrefab.Type.Iron)
{
    protected override void BuildLook() => Node.AddBubbleArt("iron");
}

/// <summary>A strapped ball that nothing bursts.</summary>
public sealed class Iron2BubbleView() : BubbleView(BubblePrefab.Type.Iron2)
{
    protected override void BuildLook() => Node.AddBubbleArt("iron2");
}

/// <summary>A studded ball that nothing bursts.</summary>
public sealed class Iron3BubbleView() : BubbleView(BubblePrefab.Type.Iron3)
{
    protected override void BuildLook() => Node.AddBubbleArt("iron3");
}
