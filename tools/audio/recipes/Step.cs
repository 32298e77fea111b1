namespace Morva.Tools.Audio;

/// <summary>One sign of a written phrase, and the time that it takes up.</summary>
internal readonly record struct Step(RecipeLine Line, string Sign, double Start, double Seconds, Chord? Chord = null);
