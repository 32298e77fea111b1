namespace Morva;

public sealed partial class GameStorage
{
    /// <summary>The Christmas sale and the packs bought in it.</summary>
    public sealed class ChristmasPromotionData
    {
        /// <summary>A bought pack that pays out once a day. Both dates are midnights.</summary>
        public sealed class LoginReward
        {
            public ChristmasPromotionName name;
            public long lastRewardDate;
            public long startDate;
        }

        public bool isActivated;
        public long startDate;
        public long endDate;
        public bool newbiePackIsBought;
        public List<LoginReward> loginRewards = [];
    }

    /// <summary>The progress through a yearly event that has a level group of its own.</summary>
    public abstract class MiniWorldData
    {
        public int level;
        public int completeYear;
        public int activatedYear;
        public int state;
        public int panelOpenCount;

        public virtual void Reset() => level = completeYear = activatedYear = state = panelOpenCount = 0;
    }

    /// <summary>The Easter world and its sale.</summary>
    public sealed class EasterData : MiniWorldData
    {
        public bool promotionIsPurchased;
        public bool dailyPromotionPopup;

        public override void Reset()
        {
            base.Reset();
            promotionIsPurchased = dailyPromotionPopup = false;
        }
    }
}
