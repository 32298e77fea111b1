using LoginReward = Morva.GameStorage.ChristmasPromotionData.LoginReward;

namespace Morva;

/// <summary>Keeps the bought Christmas packs, each of which pays daily for a week. Nothing activates it.</summary>
public sealed class ChristmasPromotionSystem : GameSystem<ChristmasPromotionSystem>
{
    public const int kRewardDays = 7;

    private GameStorage.ChristmasPromotionData m_saveData;

    public ChristmasPromotionData m_promotionData { get; private set; }

    /// <summary>What the countdowns run to. The game never sets it.</summary>
    public DateTime m_endDate { get; set; }

    /// <summary>Adds a pack's daily items to a list that holds one entry for each kind of item.</summary>
    public static void AddItems(ChristmasPromotionData.PromotionData pack, List<GameItemValue> sums)
    {
        foreach (GameItemValue daily in pack.items)
        {
            if (sums.Find(sum => sum.item == daily.item) is { } known)
            {
                known.value += daily.value;
            }
            else
            {
                sums.Add(new GameItemValue(daily.item, daily.value));
            }
        }
    }

    public void UpdateState() => m_saveData.isActivated = false;

    public bool IsActivate() => m_saveData.isActivated;

    public bool IsNewbiePackBought() => m_saveData.newbiePackIsBought;

    /// <summary>Starts a bought pack's week today. A pack bought twice pays twice.</summary>
    public void AddProduct(ChristmasPromotionName name)
    {
        m_saveData.loginRewards.Add(new LoginReward { name = name, startDate = Clock.Today.ToBinary() });
        m_saveData.newbiePackIsBought |= name == ChristmasPromotionName.Newbie;
    }

    public bool HasDailyReward() => m_saveData.isActivated && m_saveData.loginRewards.Exists(IsDue);

    /// <summary>Takes all that is due today, which from then on counts as paid.</summary>
    public List<GameItemValue> GetReward()
    {
        List<GameItemValue> rewards = [];
        foreach (LoginReward bought in m_saveData.loginRewards.Where(IsDue))
        {
            bought.lastRewardDate = Clock.Today.ToBinary();
            if (m_promotionData.GetByName(bought.name) is { } pack)
            {
                AddItems(pack, rewards);
            }
        }

        return rewards;
    }

    public void ResetData()
    {
        m_saveData.loginRewards.Clear();
        m_saveData.newbiePackIsBought = m_saveData.isActivated = false;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_promotionData = ConfigFile.Load<ChristmasPromotionData>("christmas_promotion");
        m_saveData = GameStorage.GetData().christmasPromotion ??= new GameStorage.ChristmasPromotionData();
        UpdateState();
    }

    protected override void OnStart() => MorvaIAP.Instance.m_onBuyProductCompletedEvent += OnBuyProductCompleted;

    /// <summary>
    /// Starts a pack's week wherever its purchase completes, also when the store delivers it after a restart.
    /// </summary>
    private void OnBuyProductCompleted(MorvaIAPProduct product)
    {
        if (Array.Find(m_promotionData.m_data, pack => pack.productId == product.productId) is { } bought)
        {
            AddProduct(bought.promotionName);
        }
    }

    private static bool IsDue(LoginReward bought) =>
        DateTime.FromBinary(bought.lastRewardDate) < Clock.Today
        && (Clock.Today - DateTime.FromBinary(bought.startDate)).TotalDays < kRewardDays;
}
