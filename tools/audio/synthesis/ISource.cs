namespace Morva.Tools.Audio;

/// <summary>The raw material of a layer, before it is filtered and shaped.</summary>
public interface ISource
{
    void Fill(Span<float> samples, double frequency, Random random);
}
