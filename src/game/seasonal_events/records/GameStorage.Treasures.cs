namespace Morva;

public sealed partial class GameStorage
{
    /// <summary>A player's run of a milestone event.</summary>
    public abstract class MilestoneRunData
    {
        public bool isStarted;
        public long joinDate;
        public long endDate;
        public bool isCompleted;
        public int milestoneIndex;
        public int stageIndex;
        public int curStageCollection;
        public long checkInDate;
        public int watchedVideoCount;
    }

    /// <summary>The progress through the valentine treasure hunt.</summary>
    public sealed class ValentinesTreasureData : MilestoneRunData;

    /// <summary>The progress up the endless treasure's ladder of packs.</summary>
    public sealed class EndlessTreasureData
    {
        public long startDate;
        public bool isActivityStarted;
        public int level;
        public bool isRequirementMeet;
        public int unlockedLevel;
    }
}
