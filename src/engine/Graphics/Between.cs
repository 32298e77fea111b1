namespace Morva.Engine;

/// <summary>A range from which a value is drawn; a single number converts to one, and so does a pair.</summary>
public readonly record struct Between(float Min, float Max)
{
    public static implicit operator Between(float value) => new(value, value);

    public static implicit operator Between((float Min, float Max) range) => new(range.Min, range.Max);

    public float Pick() => float.Lerp(Min, Max, Rng.Cosmetic.NextSingle());
}
