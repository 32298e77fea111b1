namespace Morva;

/// <summary>What a snapshot holds beside levels and items.</summary>
public sealed class CloudSaveContent_Extra
{
    public bool isAdRemoved;
}
