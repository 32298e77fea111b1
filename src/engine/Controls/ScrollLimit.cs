namespace Morva.Engine;

/// <summary>What happens when content is dragged past its end.</summary>
public enum ScrollLimit
{
    Unrestricted,
    Elastic,
    Clamped,
}
