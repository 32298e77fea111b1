namespace Morva;

public sealed partial class GameStorage
{
    /// <summary>The progress that every collection activity keeps.</summary>
    public abstract class CollectionActivityData
    {
        public CollectionActivityState state;
        public int accumulatedCount;
        public int currentCount;
        public int collectedCount;
        public int level;
        public int lastUnlockLevel;
        public int panelOpenCount;
        public long startDate;
        public long endDate;
        public bool isCompleted;
        public int collectionTimes;

        public virtual void Reset()
        {
            state = CollectionActivityState.None;
            accumulatedCount = currentCount = collectedCount = collectionTimes = 0;
            level = lastUnlockLevel = panelOpenCount = 0;
            startDate = endDate = 0;
            isCompleted = false;
        }
    }

    /// <summary>The gold pass: whether the paid track is bought, and how far each track has been claimed.</summary>
    public sealed class GoldPassActivityData : CollectionActivityData
    {
        public bool hasGoldPass;
        public int freeCollectedLevel;
        public int goldCollectedLevel;
        public int season;

        /// <summary>Clears everything but the season.</summary>
        public override void Reset()
        {
            base.Reset();
            hasGoldPass = false;
            freeCollectedLevel = goldCollectedLevel = 0;
        }
    }
}
