namespace Morva.Tools.Audio;

/// <summary>How a layer swells, stays and dies away, in seconds.</summary>
/// <param name="Decay">The time in which it falls by 60 dB.</param>
/// <param name="Release">The same once its note has ended; with 0 it rings on.</param>
public readonly record struct Envelope(double Attack, double Hold, double Decay, double Release)
{
    private const double kDiedAway = 0.001;

    public double Length(double noteSeconds) =>
        Math.Min(Attack + Hold + Decay, Release > 0 ? noteSeconds + Release : double.MaxValue);

    public double At(double time, double noteSeconds)
    {
        double swell = time < Attack ? 0.5 - 0.5 * Math.Cos(Math.PI * time / Attack) : 1;
        double fall = Fallen(time - Attack - Hold, Decay) + Fallen(time - noteSeconds, Release);
        return swell * Math.Max(Math.Pow(kDiedAway, fall) - kDiedAway, 0);
    }

    private static double Fallen(double time, double seconds) => time > 0 && seconds > 0 ? time / seconds : 0;
}
