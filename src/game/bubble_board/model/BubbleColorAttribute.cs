namespace Morva.BubbleGameNS;

/// <summary>Marks a field that holds a bubble colour index.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class BubbleColorAttribute : Attribute;
