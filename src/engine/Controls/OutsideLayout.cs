namespace Morva.Engine;

/// <summary>Keeps its node out of the parent's layout.</summary>
public sealed class OutsideLayout : Component;
