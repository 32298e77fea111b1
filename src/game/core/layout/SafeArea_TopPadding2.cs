namespace Morva;

/// <summary>Lowers the top edge of its node by the notch's height or by a minimum, whichever is more.</summary>
public sealed class SafeArea_TopPadding2 : Component
{
    /// <summary>In canvas units.</summary>
    public float m_minPadding;

    public static void AddTopPadding(Node targetTransform, float minPadding)
    {
        var padding = minPadding;
        var ratio = SafeArea.GetTopPaddingRatio();
        if (ratio > 0 && GameUtility.GetCanvas(targetTransform, root: true) is { } canvas)
        {
            padding = MathF.Max(padding, ratio * canvas.Node.Size.Y);
        }

        targetTransform.OffsetMax = targetTransform.OffsetMax with { Y = -padding };
    }

    protected override void OnStart() => AddTopPadding(Node, m_minPadding);
}
