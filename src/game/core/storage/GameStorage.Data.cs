namespace Morva;

public sealed partial class GameStorage
{
    /// <summary>
    /// The record itself; the order of its fields is the stored order. The nullable parts are absent for a new player
    /// until their feature makes them. Dates are <see cref="DateTime.ToBinary"/> values, with 0 for "not set".
    /// </summary>
    public sealed class Data
    {
        public FreeRewardData? freeRewardData;
        public PromotionData promotionData = new();

        public int starsInChest;
        public bool starChestIsUnlocked;
        public bool isStarChestHintTutorialShow;
        public bool isStarChestOpenTutorialShow;
        public int openStarChestCount;

        /// <summary>Stars that are won but have not flown into the chest yet.</summary>
        public int collectedStars;

        public int spinWheelFreeVideoCount;
        public long spinWheelVideoNextFreeDate;
        public int spinWheelPassLevelCount;
        public bool spinWheelIsUnlock;

        public int levelTreasureTargetIndex;

        /// <summary>Seconds left to reach the level chest.</summary>
        public float levelTreasureCd;

        public int levelTreasureLastEndIndex;
        public int levelTreasureCollectCount;
        public long levelTreasureLastEndTime;
        public bool levelTreasureIsUnlock;
        public int openLevelTreasureCount;

        public bool preWarBoosterBarIsUnlock;
        public bool autoPopupCheckIn;
        public bool promotionPackIsUnlock;
        public bool checkInIsUnlock;
        public bool autoPopupPromotionPack;

        public int[]? piggyBankStar;
        public int piggyBankCoin;
        public int piggyBankLevel;
        public bool piggyBankIsUnlock;
        public int piggyBankAutoPopup;
        public bool piggyBankDisableAutoPopupOnFull;
        public bool doNotSendPiggyBankFullEvent;

        /// <summary>The levels that have already shown their special offer.</summary>
        public List<int> specialLevelOfferMarked = [];

        public int dontGiveUpCloseReviveCount;
        public int dontGiveUpShowCount;
        public float dontGiveUpShowCd;

        public GoldPassActivityData? goldPassActivity;
        public int iapCount;
        public int unpayOnReviveCount;
        public int notWatchVideoOnReviveCount;
        public ChristmasPromotionData? christmasPromotion;
        public int clickRewardVideoCountDaily;
        public EasterData? easterData;

        /// <summary>The day of the year of the last daily reset.</summary>
        public int lastDailyRewardDay;

        public StatisticData? statisticData;
        public ATTData? attData;
        public BattleRecordData? battleRecordData;
        public AdTrackData? adTrackData;
        public ValentinesTreasureData? valentinesTreasureDataV2;
        public EndlessTreasureData? endlessTreasureData;
        public SummerPartyData summerPartyData = new();
        public DogSkinData dogSkinData = new();
        public SummerPackData summerPackData = new();
        public CloudSyncData? cloudSyncData;

        public bool isIapUser => iapCount > 0;
    }
}
