namespace Morva;

/// <summary>A player's position in a milestone event.</summary>
/// <param name="milestoneIndex">The milestone being played.</param>
/// <param name="stageIndex">Its last completed stage; -1 when there is none yet.</param>
/// <param name="level">The stages completed over all milestones.</param>
/// <param name="collection">What has been collected but not yet turned into a stage.</param>
public sealed record MilestoneLevel(int milestoneIndex, int stageIndex, int level, int collection);
