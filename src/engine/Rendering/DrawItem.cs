namespace Morva.Engine;

/// <summary>A graphic or control with what it inherits from the nodes above it.</summary>
internal readonly record struct DrawItem(Component Source, Surroundings Surroundings);
