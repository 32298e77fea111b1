namespace Morva.BubbleGameNS;

/// <summary>A pearl that takes the colour of whatever hits it.</summary>
public sealed class CloneBubbleView() : WebbedBubbleView(BubblePrefab.Type.ColorClone)
{
    protected override void BuildBody() => Node.AddBubbleArt("clone");
}
