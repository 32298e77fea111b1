namespace Morva.Tools.Audio;

/// <summary>Everything that goes into one clip.</summary>
/// <param name="Loudness">What <see cref="Measurements.Loudness"/> is to be, in decibels.</param>
/// <param name="LoopSeconds">The length of a clip that loops; 0 for one that ends when it has died away.</param>
/// <param name="Tuning">Multiplies every frequency, to make a variant.</param>
public sealed record Recipe(string Name, Note[] Notes, double Loudness, double LoopSeconds, double Tuning = 1)
{
    public bool Loops => LoopSeconds > 0;
}
