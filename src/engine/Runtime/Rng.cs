namespace Morva.Engine;

/// <summary>The game's source of chance. One seed decides every draw.</summary>
public static class Rng
{
    private static Random s_generator = new(0);

    /// <summary>Uniform from 0 to 1.</summary>
    public static float Value => s_generator.NextSingle();

    public static Vector2 InsideUnitCircle => Maths.Direction(Range(0f, 360f)) * MathF.Sqrt(Value);

    /// <summary>
    /// A generator for looks and sounds alone, so that changing an effect never changes a seeded game.
    /// </summary>
    public static Random Cosmetic { get; private set; } = new(0);

    public static void Seed(int seed)
    {
        s_generator = new Random(seed);
        Cosmetic = new Random(~seed);
    }

    /// <summary>Excludes the upper bound; an empty range gives the lower one.</summary>
    public static int Range(int min, int max) => max > min ? s_generator.Next(min, max) : min;

    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>Any non-negative number, as a seed or an identity.</summary>
    public static int Next() => s_generator.Next();

    /// <summary>A random identity in the standard form, drawn from the seed like everything else.</summary>
    public static Guid NextGuid()
    {
        Span<byte> bytes = stackalloc byte[16];
        s_generator.NextBytes(bytes);
        bytes[7] = (byte)((bytes[7] & 0x0F) | 0x40);
        bytes[8] = (byte)((bytes[8] & 0x3F) | 0x80);
        return new Guid(bytes);
    }
}
