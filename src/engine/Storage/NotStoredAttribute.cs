namespace Morva.Engine;

/// <summary>Leaves a public field out of its record's stored form.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotStoredAttribute : Attribute;
