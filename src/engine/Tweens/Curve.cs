namespace Morva.Engine;

/// <summary>A number that changes over time through keys, and holds its ends outside them.</summary>
public sealed class Curve(params Key<float>[] keys)
{
    public float At(float time) => Sample(keys, time, float.Lerp);

    internal static T Sample<T>(Key<T>[] keys, float time, Func<T, T, float, T> blend)
    {
        int next = 0;
        while (next < keys.Length && keys[next].Time <= time)
        {
            next++;
        }

        if (next == 0 || next == keys.Length)
        {
            return keys[Math.Max(next - 1, 0)].Value;
        }

        Key<T> from = keys[next - 1], to = keys[next];
        return blend(from.Value, to.Value, to.Ease.At((time - from.Time) / (to.Time - from.Time)));
    }
}
