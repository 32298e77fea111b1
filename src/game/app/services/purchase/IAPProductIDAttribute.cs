namespace Morva;

/// <summary>Marks a text that holds a product id, for an editor to offer the known ones.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class IAPProductIDAttribute : Attribute;
