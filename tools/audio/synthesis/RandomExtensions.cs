namespace Morva.Tools.Audio;

internal static class RandomExtensions
{
    /// <summary>A number between -1 and 1.</summary>
    public static double NextSigned(this Random random) => random.NextDouble() * 2 - 1;
}
