/*
 * Runs the claiming of the free and the gold track and the purchase of the gold one.
 * RevealCollectButtonCo finds the lowest level with something left and makes its cells claimable;
 * a tap leads to ClaimCo, which opens the reward, plays the collecting effect and reveals the
 * next. Each track stores just one number, its highest collected level, so its rows have to be
 * claimed in rising order. The claim, reveal and purchase routines each raise m_isBusy while they
 * run.
 */
using Morva.LevelMapNS.GoldPassRewardActivityNS;
using CellState = Morva.LevelMapNS.GoldPassRewardActivityNS.GoldPassRewardActivity_RewardContainer.State;

namespace Morva.LevelMapNS;

// Claiming the two tracks, one row after another, and buying the gold one.
public sealed partial class GoldPassRewardActivityPanel
{
    public enum RewardType
    {
        Free,
        Gold,
    }

    /// <summary>The rewards of one pass level, and the row that shows them.</summary>
    public sealed class RowRewardItems
    {
        /// <summary>
        /// Filled in by BuildList and not kept in the reward table, so the methods below work only
        /// once the list is built.
        /// </summary>
        [NotStored] public GoldPassRewardActivity_ItemRow item;
        public List<GameItemValue> freeItems = [];
        public List<GameItemValue> goldItems = [];

        public List<GameItemValue> this[RewardType type] => type == RewardType.Free ? freeItems : goldItems;
    }

    private const float kRevealOffset = -50;
    private const float kLockShrinkSeconds = 0.25f;

    public void OnClaimClick(GoldPassRewardActivity_ItemRow row, RewardType type)
    {
        if (!IsBusy())
        {
            StartRoutine(ClaimCo(row, type));
        }
    }

    /// <summary>
    /// Returns a reference into the season's record, so the same call reads a track's number and,
    /// in ClaimCo, assigns it.
    /// </summary>
    private ref int CollectedLevel(RewardType type) =>
        ref type == RewardType.Free ? ref Season.freeCollectedLevel : ref Season.goldCollectedLevel;

    /// <summary>
    /// With a collected level of 3, row 4 qualifies and row 3 does not. Whether the player has
    /// reached the row is not checked here; the reveal sees to that by taking only the first
    /// Season.level rows.
    /// </summary>
    private bool HasRewardToClaim(RowRewardItems row, RewardType type) =>
        (type == RewardType.Free || Season.hasGoldPass)
        && CollectedLevel(type) < row.item.m_level
        && row[type].Count > 0;

    /// <summary>Marks what has been collected and locks the rest; only the reveal makes a cell claimable.</summary>
    private void SetItemDefaultState()
    {
        foreach (GoldPassRewardActivity_ItemRow row in m_rewardItemData.Select(data => data.item))
        {
            // A row without a free reward shows its no-item object and is not marked as collected,
            // even when its level is passed.
            bool hasFree = row.m_level <= Season.freeCollectedLevel
                && !row.m_freeContainer.m_noItemGameObject.ActiveSelf;
            bool hasGold = row.m_level <= Season.goldCollectedLevel && Season.hasGoldPass;
            row.m_freeContainer.SetState(hasFree ? CellState.Collected : CellState.Locked);
            row.m_goldContainer.SetState(hasGold ? CellState.Collected : CellState.Locked);
            row.m_goldContainer.ShowLockImage(!Season.hasGoldPass);
        }
    }

    /// <summary>Offers the rewards of the lowest level that has any left to claim.</summary>
    private IEnumerator<Wait> RevealCollectButtonCo(bool doScroll)
    {
        // At season level 5 this looks through rows 1 to 5. A row with both rewards left offers
        // both, and stays the one found until the second is claimed too.
        RowRewardItems? row = m_rewardItemData.Take(Season.level)
            .FirstOrDefault(data => HasRewardToClaim(data, RewardType.Free) || HasRewardToClaim(data, RewardType.Gold));
        if (row == null)
        {
            yield break;
        }

        // A counter rather than a flag, since this also runs inside ClaimCo: it goes from 1 to 2
        // and back to 1, and the panel stays busy until the claim itself ends. The early exit
        // above comes before the increment and so leaves the count balanced.
        m_isBusy++;
        if (doScroll)
        {
            yield return Wait.For(ScrollFocusLevel(row.item.m_level, kRevealOffset));
        }

        foreach (RewardType type in Enum.GetValues<RewardType>().Where(type => HasRewardToClaim(row, type)))
        {
            row.item[type].SetState(CellState.Claim);
            row.item[type].PlayClainAnimation();
        }

        m_isBusy--;
    }

    private IEnumerator<Wait> ClaimCo(GoldPassRewardActivity_ItemRow row, RewardType type)
    {
        m_isBusy++;
        yield return Wait.Frame;

        OwedReward? reward = null;
        // Keeps a level that is already collected from paying again, and the track's number from
        // moving back.
        if (CollectedLevel(type) < row.m_level)
        {
            // Setting the number to this level counts all lower levels of the track as collected
            // too, which is why the reveal offers the lowest first.
            reward = OwedReward.Open(
                m_rewardItemData[row.m_level - 1][type],
                InventoryTrace.ChangedReason.GoldPass,
                () => CollectedLevel(type) = row.m_level);
            row[type].SetState(CellState.Collected);
        }

        if (reward is { Items.Count: > 0 })
        {
            yield return GameItemCollectEffect.CreateAbove(this).CollectAndWait(reward, null, 1, false);
            yield return Wait.For(RevealCollectButtonCo(doScroll: true));
        }

        m_isBusy--;
    }

    private void OnBuyGoldPassClick()
    {
        if (TakesInput && !Season.hasGoldPass)
        {
            StartRoutine(BuyGoldPassProductCo());
        }
    }

    /// <summary>The activity itself grants the pass when the purchase completes; this shows that it has.</summary>
    private IEnumerator<Wait> BuyGoldPassProductCo()
    {
        m_isBusy++;
        var purchase = new IapBuyProduct();
        yield return Wait.For(purchase.BuyProductCo(m_goldPassProduct, OrderSource.Type.Activity));
        // Without success the locks and the button stay as they are, and only the busy count
        // drops.
        if (purchase.m_isSuccess)
        {
            m_buyGoldPassButton.Hidden();
            yield return Wait.For(HideGoldLocksCo());
            yield return Wait.For(RevealCollectButtonCo(doScroll: true));
        }

        m_isBusy--;
    }

    private IEnumerator<Wait> HideGoldLocksCo()
    {
        foreach (Image padlock in m_rewardItemData.Select(data => data.item.m_goldContainer.m_lockIconImage))
        {
            if (padlock.WorldBounds.Overlaps(m_scrollView.Node.WorldRect))
            {
                padlock.Node.TweenScale(0, kLockShrinkSeconds);
                // One frame between visible padlocks makes them shrink one after another; the
                // routine does not wait for the last to finish.
                yield return Wait.Frame;
            }
            else
            {
                // Out of sight it stays until the screen is opened again, which leaves every padlock off.
                Log.Info("Lock image is cull");
            }
        }
    }
}
