namespace Morva.Tools.Audio;

/// <summary>A layer struck several times: a ratchet, a run, or with scatter a shower of shards.</summary>
/// <param name="Rise">Semitones from each strike to the next.</param>
/// <param name="Fade">Decibels from each strike to the next.</param>
/// <param name="Scatter">Semitones by which a strike may stray; its time and place then stray too.</param>
public readonly record struct Repeats(int Times, double Every, double Rise, double Fade, double Scatter)
{
    private const double kScatteredPan = 0.6;

    public IEnumerable<(double Delay, double Tuning, double Gain, double Pan)> Strikes(Random random)
    {
        for (int i = 0; i < Times; i++)
        {
            double stray = Scatter > 0 ? 1 : 0;
            yield return (
                (i + stray * random.NextDouble() * Math.Min(i, 1)) * Every,
                Pitches.RatioOf(i * Rise + Scatter * random.NextSigned()),
                Decibels.ToGain(i * Fade),
                stray * kScatteredPan * random.NextSigned());
        }
    }
}
