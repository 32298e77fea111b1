using Morva.BubbleGameNS;
using Morva.LevelMapNS;
using Morva.LevelMapNS.GoldPassRewardActivityNS;

namespace Morva;

/// <summary>
/// The season-long pass that gathers colour bubbles. A season runs only when the saved record holds one: nothing in
/// the game starts it.
/// </summary>
public sealed class GoldPassCollectionActivity : CollectionActivity<GameStorage.GoldPassActivityData>
{
    public const string kProductId = "gold_pass";

    /// <summary>Makes January 2021 the first season.</summary>
    private const int kMonthsBeforeFirstSeason = 24252;

    private const int kDaysToleratedBeforeStart = 2;
    private const int kDaysToClaimAfterEnd = 1;

    private GameStorage.GoldPassActivityData m_data;
    private int[] m_progressData;

    public GoldPassCollectionActivity()
    {
        m_levelMapCollectFlyerPrefab = GoldPassFlyer.Create;
        m_panelPrefab = GoldPassRewardActivityPanel.Create;
    }

    public override ActivityName m_activityName => ActivityName.GoldPass;

    public override void Init()
    {
        m_data = GameStorage.GetData().goldPassActivity ??= new GameStorage.GoldPassActivityData();
        m_progressData = GameDataConfig.DefaultInstance.GetConfig()?.goldPass.levelProgress ?? [];
        MorvaIAP.Instance.m_onBuyProductCompletedEvent -= OnBuyProductCompleted;
        MorvaIAP.Instance.m_onBuyProductCompletedEvent += OnBuyProductCompleted;
    }

    public override GameStorage.GoldPassActivityData GetData() => m_data;

    public override int[] GetProgressData() => m_progressData;

    public override bool CanCollectAttachableItem() => false;

    public override BubblePrefab.Type GetCollectBubbleType() => BubblePrefab.Type.Color;

    public override void UpdateActivityState()
    {
        // The margins move today rather than the stored dates, which may be the earliest date there is.
        var today = Clock.Today;
        if (m_data.state == CollectionActivityState.Prepare)
        {
            m_data.state = CollectionActivityState.None;
        }

        if (m_data.state == CollectionActivityState.Started)
        {
            if (today.AddDays(kDaysToleratedBeforeStart) < DateTime.FromBinary(m_data.startDate))
            {
                ResetData();
            }
            else if (today >= DateTime.FromBinary(m_data.endDate))
            {
                m_data.state = CollectionActivityState.End;
            }
        }

        if (m_data.state == CollectionActivityState.End
            && today.AddDays(-kDaysToClaimAfterEnd) >= DateTime.FromBinary(m_data.endDate))
        {
            ResetData();
        }
    }

    /// <summary>The number of the season that the current month belongs to.</summary>
    public int GetSeasonFromDay() => Clock.Today.Year * 12 + Clock.Today.Month - kMonthsBeforeFirstSeason;

    public bool HasUnclaimLevel() =>
        m_data.freeCollectedLevel < m_data.level || (m_data.hasGoldPass && m_data.goldCollectedLevel < m_data.level);

    /// <summary>
    /// What the progress bar shows: the tokens in the level being filled, and the tokens that fill it.
    /// </summary>
    public (int current, int full) GetBarProgress()
    {
        var full = GetLevelProgressData(m_data.level + 1);
        return (m_data.level < GetMaxLevel() ? Math.Clamp(m_data.currentCount, 0, full) : full, full);
    }

    /// <summary>
    /// Grants the pass wherever its purchase completes, also when the store delivers it after a restart.
    /// </summary>
    private void OnBuyProductCompleted(MorvaIAPProduct product)
    {
        if (product.productId == kProductId)
        {
            m_data.hasGoldPass = true;
        }
    }
}
