namespace Morva.Engine;

/// <summary>Stores a private field with its record, or stores a field under another name than its own.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class StoredAttribute(string? name = null) : Attribute
{
    public string? Name { get; } = name;

    /// <summary>Writes the field ahead of all others, also of those that its class inherits.</summary>
    public bool First { get; init; }
}
