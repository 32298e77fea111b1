namespace Morva;

public sealed partial class GameStorage
{
    /// <summary>The free rewards; each array has one entry for each slot.</summary>
    public sealed class FreeRewardData
    {
        public bool freeRewardIsUnlock;
        public int day;
        public int[]? freeCount;
        public long[]? nextFillDates;
        public int[]? collectedCount;
    }

    /// <summary>The promotion popups and the shop's limited offer.</summary>
    public sealed class PromotionData
    {
        /// <summary>The counts of the day of the year in <see cref="today"/>.</summary>
        public sealed class TodayData
        {
            public int promotionPopupCount;
        }

        public int today;
        public int promotionPopupCount;
        public bool dontRemindAgainForPromotionIsCheck;
        public TodayData todayData = new();
        public long shopCloseExpiredDate;
        public List<string> boughtProductIds = [];
        public string? currentProductId;
        public string? lastProductId;
        public long curProductExpiredDate;
    }
}
