namespace Morva;

/// <summary>How an editor should caption the entries of a list of <see cref="AdjustData"/>.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class AdjustDescriptionAttribute(string template, string propertyName) : Attribute
{
    /// <summary>The caption, with {0} for the entry's value of <see cref="propertyName"/>.</summary>
    public readonly string template = template;

    public readonly string propertyName = propertyName;
}
