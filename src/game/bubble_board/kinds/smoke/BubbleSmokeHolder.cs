namespace Morva.BubbleGameNS;

/// <summary>The cloud of one smoke bubble.</summary>
public sealed class BubbleSmokeHolder
{
    public Cell gridPoint;

    /// <summary>None once the cloud has gone back to its pool.</summary>
    public SmokeView? smokeView;

    /// <summary>The cloud has already switched in this turn.</summary>
    public bool updated;
}
