namespace Morva.Tools.Audio;

public static class Decibels
{
    /// <summary>Stands for silence, which has no logarithm.</summary>
    private const double kFloor = -120;

    public static double ToGain(double decibels) => Math.Pow(10, decibels / 20);

    public static double Of(double gain) => Math.Max(20 * Math.Log10(gain), kFloor);
}
