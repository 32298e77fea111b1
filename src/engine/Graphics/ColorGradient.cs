namespace Morva.Engine;

/// <summary>A blend from one colour to another, such as a particle's over its life.</summary>
public readonly record struct ColorGradient(Color From, Color To);
