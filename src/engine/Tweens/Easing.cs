/*
 * Turns linear progress into eased progress, which Curve.Sample uses to blend between two keys. At
 * clamps the ends first, so the formulas only see times strictly between 0 and 1, and several Out
 * curves are their In curve turned about, 1 - In(1 - t).
 */
namespace Morva.Engine;

public static class Easing
{
    /// <summary>
    /// Sets how far InBack dips below 0, to about -0.1 near t = 0.42; OutBack mirrors it and peaks
    /// near 1.1.
    /// </summary>
    private const float kOvershoot = 1.70158f;

    /// <summary>The progress at a time from 0 to 1; it is exactly 0 and 1 at the ends.</summary>
    public static float At(this Ease ease, float t) => t <= 0 ? 0 : t >= 1 ? 1 : ease switch
    {
        Ease.InQuad => t * t,
        Ease.OutQuad => t * (2 - t),
        Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - 2 * (1 - t) * (1 - t),
        Ease.InCubic => t * t * t,
        Ease.OutCubic => 1 - Ease.InCubic.At(1 - t),
        Ease.InOutCubic => t < 0.5f ? 4 * t * t * t : 1 - 4 * Ease.InCubic.At(1 - t),
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.OutSine => MathF.Sin(t * MathF.PI / 2),
        Ease.InOutSine => (1 - MathF.Cos(t * MathF.PI)) / 2,
        Ease.InBack => t * t * ((kOvershoot + 1) * t - kOvershoot),
        Ease.OutBack => 1 - Ease.InBack.At(1 - t),
        Ease.OutElastic => 1 - MathF.Pow(2, -10 * t) * MathF.Cos(t * MathF.Tau / 0.3f),
        Ease.OutBounce => Bounce(t * 2.75f),
        Ease.Step => 0,
        _ => t,
    };

    // A fall and three ever lower hops, each a parabola.
    private static float Bounce(float t) => t switch
    {
        < 1 => t * t,
        < 2 => (t - 1.5f) * (t - 1.5f) + 0.75f,
        < 2.5f => (t - 2.25f) * (t - 2.25f) + 0.9375f,
        _ => (t - 2.625f) * (t - 2.625f) + 0.984375f,
    };
}
