namespace Morva;

/// <summary>Maps numbers between ranges.</summary>
public static class MathUtil
{
    /// <summary>
    /// Carries a value, clamped, from one range to the same place in another. A range may run backwards.
    /// </summary>
    public static float Fit(float srcFrom, float srcTo, float srcValue, float desFrom, float desTo)
    {
        var value = Math.Clamp(srcValue, MathF.Min(srcFrom, srcTo), MathF.Max(srcFrom, srcTo));
        return desFrom + (desTo - desFrom) * (value - srcFrom) / (srcTo - srcFrom);
    }
}
