namespace Morva.Tools.Audio;

/// <summary>White noise, or with grains a crackle of about that many clicks a second.</summary>
public sealed record Hiss(double Grains) : ISource
{
    public void Fill(Span<float> samples, double frequency, Random random)
    {
        foreach (ref float sample in samples)
        {
            bool sounds = Grains == 0 || random.NextDouble() < Grains / Mixer.kSampleRate;
            sample = sounds ? (float)random.NextSigned() : 0;
        }
    }
}
