namespace Morva;

public sealed partial class GameStorage
{
    /// <summary>The progress through the summer party.</summary>
    public sealed class SummerPartyData : MilestoneRunData
    {
        [Stored(First = true)] public int version;

        /// <summary>Clears everything but the version.</summary>
        public void Reset()
        {
            isStarted = isCompleted = false;
            joinDate = endDate = checkInDate = 0;
            milestoneIndex = stageIndex = curStageCollection = watchedVideoCount = 0;
        }
    }

    /// <summary>The summer pack's offer, and which of its reminders have been shown.</summary>
    public sealed class SummerPackData
    {
        public int version;
        public bool isStarted;
        public long joinDate;
        public long endDate;
        public bool isCompleted;
        public bool hasPopupAfterWin;
        public bool hasPopupForDayEnd3;
        public bool hasPopupForDayEnd2;

        /// <summary>Clears everything but the version.</summary>
        public void Reset()
        {
            isStarted = isCompleted = hasPopupAfterWin = hasPopupForDayEnd3 = hasPopupForDayEnd2 = false;
            joinDate = endDate = 0;
        }
    }
}
