namespace Morva.Engine;

/// <summary>
/// Marks a static field, or a whole class, as a cache of things that never change. Tests and tools that start several
/// games in one process put every other static back to its first state between games.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Class)]
public sealed class ProcessWideAttribute : Attribute;
