namespace Morva.Tools.Audio;

/// <summary>A state-variable filter, which stays stable while its frequency slides.</summary>
internal struct Filter
{
    /// <summary>The sharpness at which it neither rings nor sags.</summary>
    public const double kFlat = 0.707;

    private const double kHighestFrequency = Mixer.kSampleRate * 0.45;

    private double m_band;
    private double m_low;

    public (double Low, double Band, double High) Next(double input, double frequency, double sharpness = kFlat)
    {
        double step = Math.Tan(Math.PI * Math.Min(frequency, kHighestFrequency) / Mixer.kSampleRate);
        double damping = 1 / sharpness;
        double high = (input - (damping + step) * m_band - m_low) / (1 + step * (step + damping));
        double band = step * high + m_band;
        double low = step * band + m_low;
        m_band = band + step * high;
        m_low = low + step * band;
        return (low, band, high);
    }
}
