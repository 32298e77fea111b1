namespace Morva.Engine;

/// <summary>Draws everything below its node together, at one place in the order.</summary>
public sealed class DrawGroup : Sortable;
