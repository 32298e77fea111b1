namespace Morva.LevelMapNS;

/// <summary>Progress bars whose fill is as long as its right anchor says.</summary>
public static class AnchoredFill
{
    /// <summary>Turns a bar of the kit into one, and returns its fill.</summary>
    public static Image In(ProgressBar bar)
    {
        var fill = bar.Fill;
        var channel = bar.Node.AddChild("Channel").Stretched();
        channel.SetOffsets(fill.Node.OffsetMin, fill.Node.OffsetMax);
        channel.Add(new Mask { CornerRadius = channel.Size.Y / 2 });
        channel.MoveToBack();
        fill.Node.SetParent(channel, keepWorld: false);
        fill.FillAmount = 1;

        // The fill's round left end lies outside the mask, so that a short fill is a sliver and not a squeezed blob.
        fill.Stretched(new Insets(-channel.Size.Y, 0, 0, 0));
        Set(fill.Node, 0);
        return fill;
    }

    public static void Set(Node fill, float fraction) => fill.AnchorMax = new Vector2(Maths.Clamp01(fraction), 1);
}
