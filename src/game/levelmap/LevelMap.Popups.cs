/*
 * Opens the popups for check-in, offers, rewards, lives, shop and spin wheel, either one at a time
 * on request or as a chain on arrival. The coroutines share one pattern: hold the map busy, show a
 * panel, wait until its completion code is no longer None, close it, then act on the code. The
 * Show methods start them through a busy check, whereas AutoPopupCo holds the map once and runs
 * the due popups in turn. Saved flags and counters keep a popup from returning on each arrival.
 */
using Morva.CheckInNS;
using Morva.DualSpinWheelNS;
using Morva.ShopNS;

namespace Morva.LevelMapNS;

// The popups of the meta-game, whether the player asks for them or the arrival opens them.
public sealed partial class LevelMap
{
    private const float kOfferAfterShopDelay = 0.1f;

    /// <summary>
    /// Calling an iterator method runs none of its body, so a routine that is turned away has taken
    /// no hold and opened no panel.
    /// </summary>
    public void ShowCheckIn() => StartUnlessBusy(CheckInCo());

    public void ShowPromotionPanel(bool positivePopup) => StartUnlessBusy(PromotionCo(positivePopup));

    public void ShowFreeReward() => StartUnlessBusy(FreeRewardCo());

    public void ShowSpinWheel() => StartUnlessBusy(SpinWheelCo());

    public void ShowLiveCount() => StartUnlessBusy(LivesCo());

    public void ShowPiggyBank() => StartUnlessBusy(PiggyBankCo());

    public void ShowShop()
    {
        // Checked here and not left to StartUnlessBusy, so that a visit is reported only when the
        // shop is really going to open.
        if (IsBusy())
        {
            return;
        }

        MorvaAnalytics.Instance.VisitShop();
        StartRoutine(ShopCo(showPromotionPack: true));
    }

    /// <summary>
    /// For a panel that is open already. OpenUntilCo is the variant that opens it as well.
    /// </summary>
    private static IEnumerator<Wait> CloseWhenCo(UIPanel panel, Func<bool> isAnswered)
    {
        yield return Wait.Until(isAnswered);
        panel.ClosePanel(instant: false);
    }

    private static IEnumerator<Wait> OpenUntilCo(UIPanel panel, Func<bool> isAnswered)
    {
        panel.OpenPanel(instant: false);
        yield return Wait.For(CloseWhenCo(panel, isAnswered));
    }

    /// <summary>The panel of that class that is still there, or else a new one.</summary>
    private T ScenePanel<T>() where T : UIPanel => m_scenePanelManager.GetOrCreatePanel<T>(ScenePanelManager.kOnTop);

    /// <summary>
    /// Makes another panel at each call, where ScenePanel reuses one. A class the manager cannot
    /// supply fails here with its name, and not later as a null reference.
    /// </summary>
    private T NewPanel<T>() where T : UIPanel =>
        m_scenePanelManager.CreatePanel<T>()
            ?? throw new InvalidOperationException($"The map lists no {typeof(T).Name}.");

    /// <summary>Holds the map while a new panel that needs no arguments is up.</summary>
    private IEnumerator<Wait> NewPanelCo<T>(Func<T, bool> isAnswered) where T : UIPanel
    {
        // The hold lasts until the routine ends, through the closing of the panel, so no other
        // popup can slip in between.
        using var busy = HoldBusy();
        yield return Wait.Frame;
        var panel = NewPanel<T>();
        yield return Wait.For(OpenUntilCo(panel, () => isAnswered(panel)));
    }

    private IEnumerator<Wait> AutoPopupCo()
    {
        // One hold spans the whole chain, including the pauses between popups. The popups take
        // further holds inside it.
        using var busy = HoldBusy();
        // Asked once, before any popup. Without a video the check-in is passed over and its flag
        // stays unset, so a later arrival can still show it.
        var hasVideo = RewardVideoHelper.HasRewardVideo(kVideoPage);
        if (hasVideo && !Saved.autoPopupCheckIn && Saved.checkInIsUnlock
            && ContinualCheckInReward.Instance.CanCheckInToday().canCheckIn)
        {
            yield return Wait.For(PopUpCo(CheckInCo(), () => Saved.autoPopupCheckIn = true));
        }

        if (Saved.promotionPackIsUnlock && !Saved.autoPopupPromotionPack && m_hud.m_promotionEntryIcon.Node.ActiveSelf)
        {
            yield return Wait.For(PopUpCo(PromotionCo(positivePopup: true), () => Saved.autoPopupPromotionPack = true));
        }

        if (TakePiggyBankPopup())
        {
            // The counter rises for either reason to pop up, a new bank or a full one.
            yield return Wait.For(PopUpCo(PiggyBankCo(), () => Saved.piggyBankAutoPopup++));
        }

        foreach (var milestoneEvent in MilestoneEvents)
        {
            if (milestoneEvent.m_showStartedPopup)
            {
                yield return Wait.For(PopUpCo(EventInfoCo(milestoneEvent)));
            }
        }

        if (TakeSummerPackPopup())
        {
            yield return Wait.For(PopUpCo(SummerPackCo()));
        }
    }

    /// <summary>
    /// The flag is set after the pause and before the popup runs. A popup that then finds nothing
    /// to show, as PromotionCo may, still counts as shown.
    /// </summary>
    private static IEnumerator<Wait> PopUpCo(IEnumerator<Wait> popup, Action? markShown = null)
    {
        yield return Wait.Seconds(kPopupDelay);
        markShown?.Invoke();
        yield return Wait.For(popup);
    }

    /// <summary>The bank pops up once when it is new, and once whenever a bank has filled.</summary>
    private bool TakePiggyBankPopup()
    {
        // Tested first so that the one-shot flag is not used up while there is no icon.
        if (!m_hud.m_piggyBankEntryIcon.Node.ActiveSelf)
        {
            return false;
        }

        // The order of the two halves matters, because TakeOnce changes its flag. For a bank both
        // new and full, the first arrival pops up through the count of 0 and leaves the flag
        // alone. The second, with the count at 1, pops up through the flag, and a third does not
        // while the flag stays set.
        return (Saved.piggyBankIsUnlock && Saved.piggyBankAutoPopup == 0)
            || (PiggyBankSystem.Instance.IsPiggyBankFull() && TakeOnce(ref Saved.piggyBankDisableAutoPopupOnFull));
    }

    /// <summary>Sets a one-shot flag and says whether this was the first time.</summary>
    private static bool TakeOnce(ref bool isTaken)
    {
        var isFirstTime = !isTaken;
        isTaken = true;
        return isFirstTime;
    }

    private IEnumerator<Wait> CheckInCo()
    {
        using var busy = HoldBusy();
        var panel = ScenePanel<CheckInPanel>();
        panel.Show();
        yield return Wait.While(() => panel.m_completionCode == CheckInPanel.CompletionCode.None);
        panel.Hide();
        // Updated after the panel, since a check-in made there can change whether the dot is due.
        m_hud.m_checkInEntryIcon.UpdateRedDotVisibility(m_levelMapContext);
    }

    private IEnumerator<Wait> PromotionCo(bool positivePopup)
    {
        using var busy = HoldBusy();
        yield return Wait.Frame;

        var promotions = IAPPromotionSystem.Instance;
        // With no promotion or no product id the routine ends before a panel is fetched, and the
        // using declaration gives the hold back.
        if (!promotions.HasPromotion() || promotions.GetCurrentProductId() is not { } productId)
        {
            yield break;
        }

        var panel = ScenePanel<PromotionPackPanel>();
        panel.Show(productId, promotions.GetCurProductExpiredDate(), positivePopup);
        yield return Wait.For(
            CloseWhenCo(panel, () => panel.m_completionCode != PromotionPackPanel.CompletionCode.None));
    }

    private IEnumerator<Wait> FreeRewardCo()
    {
        using var busy = HoldBusy();
        yield return Wait.Frame;
        var panel = ScenePanel<FreeRewardPanel>();
        yield return Wait.For(OpenUntilCo(panel, () => panel.m_completionCode != FreeRewardPanel.CompletionCode.None));
    }

    private IEnumerator<Wait> PiggyBankCo()
    {
        yield return Wait.For(NewPanelCo<PiggyBankShopPanel>(
            panel => panel.m_completionCode != PiggyBankShopPanel.CompletionCode.None));
        // Runs once the panel has closed, so the icon reflects what was done in it.
        RefreshPiggyBankIcon();
    }

    private IEnumerator<Wait> ShopCo(bool showPromotionPack)
    {
        // The hold ends with this block because the offer below goes through StartUnlessBusy,
        // which the shop's own hold would block.
        using (HoldBusy())
        {
            var shop = ScenePanel<ShopPanel>();
            shop.Show(OrderSource.Type.LevelMap, autoClose: true);
            yield return Wait.While(() => shop.m_completionCode == ShopPanel.CompletionCode.None);
        }

        var statistics = GameStatistics.Instance;
        // The count is read before this visit is added: at 0 there is no offer, at 1 there is, at
        // 2 none, at 3 again. Visits from the spin wheel make no offer but still add to the count.
        var isEverySecondVisit = statistics.GetShopCloseCountInLevel() % 2 == 1;
        if (showPromotionPack && isEverySecondVisit && !statistics.IsDontRemindAgainForPromotionChecked())
        {
            yield return Wait.Seconds(kOfferAfterShopDelay);
            ShowPromotionPanel(positivePopup: true);
        }

        statistics.AddShopCloseCountInLevel();
    }

    private IEnumerator<Wait> SpinWheelCo()
    {
        using var busy = HoldBusy();
        // Goes round again only when the player left the wheel for the shop. A new wheel is made
        // after the shop, as the old one has been closed.
        while (true)
        {
            var wheel = Node.AddChild(DualSpinWheelUI.Create().Hidden());
            wheel.OnInstantiateFromPrefab();
            wheel.Node.SetActive(true);
            wheel.ShowSpinWheel(m_camera, MapOrder.kScreens, autoSpin: false, spinWheelType: SpinWheelType.Normal);
            yield return Wait.While(() => wheel.m_completionCode == DualSpinWheelUI.CompletionCode.None);

            wheel.Close();
            if (wheel.m_completionCode != DualSpinWheelUI.CompletionCode.Shop)
            {
                yield break;
            }

            yield return Wait.For(ShopCo(showPromotionPack: false));
        }
    }

    private IEnumerator<Wait> LivesCo()
    {
        using var busy = HoldBusy();
        // Full lives lead to the info panel first, and from there to the shop only through
        // AddMore. With lives missing the shop opens at once.
        if (LivesSystem.Instance.IsLivesFull())
        {
            var info = ScenePanel<ShowLivesInfoPanel>();
            info.Show();
            yield return Wait.While(() => info.m_completionCode == ShowLivesInfoPanel.CompletionCode.None);
            if (info.m_completionCode != ShowLivesInfoPanel.CompletionCode.AddMore)
            {
                info.ClosePanel(instant: false);
                yield break;
            }

            info.Hide(false);
        }

        yield return Wait.For(LivesShopCo(animateBackground: false));
    }

    /// <summary>
    /// Takes no hold itself, so the caller has to keep the map busy while it runs, as LivesCo does.
    /// </summary>
    private IEnumerator<Wait> LivesShopCo(bool animateBackground)
    {
        var shop = ScenePanel<LivesShopPanel>();
        shop.Show(animateBackground);
        yield return Wait.While(() => shop.m_completionCode == LivesShopPanel.CompletionCode.None);
        shop.Hide(true);
    }
}
