namespace Morva;

/// <summary>Where a collection activity stands. After its end, its rewards may still be claimed.</summary>
public enum CollectionActivityState
{
    None = 0,
    Prepare = 1,
    Started = 2,
    End = 3,
}
