namespace Morva.Tools.Audio;

/// <summary>Layers that are struck together.</summary>
/// <param name="Seconds">How long the note is held, for the layers that have a release.</param>
/// <param name="Frequency">What the pitches of its layers are multiples of.</param>
/// <param name="Pan">From -1 on the left to 1 on the right.</param>
/// <param name="Room">How much of it the <see cref="Audio.Room"/> gets.</param>
public sealed record Note(
    Layer[] Layers, double Start, double Seconds, double Frequency, double Gain, double Pan, double Room);
