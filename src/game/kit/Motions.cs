namespace Morva;

/// <summary>Small movements that recur in many screens.</summary>
internal static class Motions
{
    public static void TurnForever(this Node node, float secondsPerTurn, bool clockwise = true) =>
        node.TweenRotation(node.LocalRotation + (clockwise ? -360 : 360), secondsPerTurn).Eased(Ease.Linear).Looped();

    /// <summary>Shows the node at a smaller scale and lets it grow to 1.</summary>
    public static Tween GrowIn(this Node node, float from, float duration)
    {
        node.Scaled(from).SetActive(true);
        return node.TweenScale(1, duration);
    }

    /// <summary>Shows a late offer with a spring.</summary>
    public static void SpringIn(this Node offer) => offer.GrowIn(from: 0.2f, 0.35f).Eased(Ease.OutBack);

    /// <summary>Shows the group fully transparent and fades it in.</summary>
    public static Tween FadeIn(this FadeGroup group, float duration)
    {
        group.Alpha = 0;
        group.Node.SetActive(true);
        return group.TweenAlpha(1, duration);
    }
}
