namespace Morva.BubbleGameNS;

/// <summary>A cog that turns its neighbours. It looks the same after every step.</summary>
public sealed class WheelBubbleView() : WebbedBubbleView(BubblePrefab.Type.Wheel)
{
    /// <summary>The part that turns.</summary>
    public Node m_bodyTransform;

    public override void ResetState()
    {
        base.ResetState();
        m_bodyTransform.LocalRotation = 0;
    }

    protected override void BuildBody() => m_bodyTransform = Node.AddBubbleArt("wheel").Node;
}
