namespace Morva;

/// <summary>Tells an editing tool that a text field holds the name of a booster.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class BoosterNameAttribute : Attribute;
