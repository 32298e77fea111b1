namespace Morva;

/// <summary>The outcome of one collection step, which completes at most one stage.</summary>
/// <param name="oldLevel">The position before the step.</param>
/// <param name="newLevel">The position after it, still with the collection that was pending before.</param>
/// <param name="remainCollection">What is pending after the step.</param>
/// <param name="usedCollection">The value of the completed stage; 0 when there was none.</param>
public sealed record MilestoneLevelChange(
    MilestoneLevel oldLevel, MilestoneLevel newLevel, int remainCollection, int usedCollection)
{
    public bool IsStageCompleted => newLevel.level != oldLevel.level;
}
