namespace Morva.Tools.Audio;

/// <summary>A slow wave that sways pitch or volume.</summary>
public readonly record struct Wobble(double Rate, double Depth)
{
    public double At(double time) => Depth * Math.Sin(Math.Tau * Rate * time);
}
