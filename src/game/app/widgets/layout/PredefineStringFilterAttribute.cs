namespace Morva;

/// <summary>Tells an editing tool which texts a field may hold.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class PredefineStringFilterAttribute(params string[] filter) : Attribute
{
    public string[] m_filter => filter;
}
