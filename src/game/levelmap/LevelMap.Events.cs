/*
 * Keeps the event icons in step with their systems and runs the panels they open. UpdateEvents
 * refreshes the icons during an arrival; the public methods start a panel routine from a click,
 * unless the map is busy. Each panel routine checks its event again once it runs, since the state
 * may have changed after the icon was drawn. The arrival also opens the gold pass by itself
 * through ShowGoldPassIfDueCo, and TakeSummerPackPopup decides whether the summer offer is due.
 */
using Morva.EndlessTreasureNS;
using Morva.UINS;
using Morva.UINS.EndlessTreasureNS;

namespace Morva.LevelMapNS;

// The gold pass, the endless treasure and the summer pack: their icons and their panels.
public sealed partial class LevelMap
{
    public void OnGoldPassRewardActivityEntryClick() => StartUnlessBusy(GoldPassCo());

    public void ShowEndlessTreasure() => StartUnlessBusy(EndlessTreasureCo());

    public void ShowSummerPack() => StartUnlessBusy(SummerPackCo());

    private void UpdateEvents()
    {
        UpdateGoldPassEntryIcon();
        // Both flags are cleared before the updates below, so that one left over from an earlier
        // showing is not taken for a new one.
        m_valentinesTreasure.m_showStartedPopup = m_summerParty.m_showStartedPopup = false;
        UpdateValentinesTreasureState();
        UpdateEndlessTreasureState();
        UpdateSummerPackState();
        UpdateSummerPartyState();
    }

    private void UpdateGoldPassEntryIcon()
    {
        var activity = CollectionActivityManager.Instance.m_goldPassActivity;
        activity?.UpdateActivityState();
        var isShown = activity != null && activity.GetState() != CollectionActivityState.None;
        m_hud.ShowTopRow(isShown);

        var icon = m_hud.m_goldPassActivityEntryIcon;
        icon.Node.SetActive(isShown);
        // A hidden icon keeps whatever activity it had before, so m_activity should be relied on
        // only while the icon is active.
        if (isShown)
        {
            icon.m_activity = activity;
            icon.UpdateUI();
        }
    }

    private void UpdateEndlessTreasureState()
    {
        var system = EndlessTreasureSystem.Instance;
        system.SetRequirementIsMeet();
        system.UpdateActivityState();
        m_hud.m_endlessTreasureEntryIcon.ShowIf(system.SolveActivityState() == EndlessTreasureActivityState.Playing);
    }

    private void UpdateSummerPackState()
    {
        var system = SummerPackSystem.Instance;
        // An ended pack is completed before a start is tried, and the state is solved afresh each
        // time. One call can therefore close one activity, start the next and show its icon.
        if (system.ShouldCurrentActivityCompleted())
        {
            system.CompleteCurrentActivity();
        }

        if (system.SolveState().stateType == EventStateType.CanStart)
        {
            system.StartActivity();
        }

        m_hud.m_summerPackEntryIcon.ShowIf(system.SolveState().stateType == EventStateType.Started);
    }

    /// <summary>The offer pops up after one won level, and when the game is started in its last three days.</summary>
    private bool TakeSummerPackPopup()
    {
        var system = SummerPackSystem.Instance;
        var state = system.SolveState();
        if (state.stateType != EventStateType.Started)
        {
            return false;
        }

        // A win settles the matter here: if its popup was already taken, the last-days popups are
        // not tried on this arrival.
        if (m_levelMapContext.lastPlayLevelStatus == LevelResultStatus.Win)
        {
            return TakeOnce(ref system.m_saveData.hasPopupAfterWin);
        }

        // Days drops the part of a day: with 2 days and 5 hours left it is 2, with 23 hours left
        // it is 0. The cases for 2 and 1 have a saved flag each, passed by ref so that it can be
        // changed; the last day has none, so the offer shows on the first arrival of each run.
        return IsFirstArrival && (state.timeToEnd - Clock.Now).Days switch
        {
            0 => true,
            1 => TakeOnce(ref system.m_saveData.hasPopupForDayEnd2),
            2 => TakeOnce(ref system.m_saveData.hasPopupForDayEnd3),
            _ => false,
        };
    }

    /// <summary>Opens the season's screen when it has a new level to present, or has never been seen.</summary>
    private IEnumerator<Wait> ShowGoldPassIfDueCo()
    {
        var icon = m_hud.m_goldPassActivityEntryIcon;
        // The refresh can hide the icon if the activity has just ended, which is why ActiveSelf is
        // tested again below.
        if (icon.Node.ActiveSelf)
        {
            UpdateGoldPassEntryIcon();
        }

        if (icon.Node.ActiveSelf && icon.m_activity?.GetData() is { state: CollectionActivityState.Started } pass
            && (pass.lastUnlockLevel < pass.level || pass.panelOpenCount == 0))
        {
            yield return Wait.For(PopUpCo(GoldPassCo()));
        }
    }

    private IEnumerator<Wait> GoldPassCo()
    {
        using var busy = HoldBusy();
        yield return Wait.Frame;
        // The activity comes from the icon, so UpdateGoldPassEntryIcon must have filled it; with
        // none there is no panel to open.
        if (m_hud.m_goldPassActivityEntryIcon.m_activity is not { } activity)
        {
            yield break;
        }

        var panel = (GoldPassRewardActivityPanel)m_scenePanelManager.CreatePanel(activity.m_panelPrefab, true);
        panel.Show(activity, activity.GetData().lastUnlockLevel);
        yield return Wait.For(CloseWhenCo(panel, panel.IsCompleted));
    }

    private IEnumerator<Wait> EndlessTreasureCo()
    {
        if (EndlessTreasureSystem.Instance.SolveActivityState() != EndlessTreasureActivityState.Playing)
        {
            yield break;
        }

        yield return Wait.For(NewPanelCo<EndlessTreasurePanel>(
            panel => panel.m_completionCode != EndlessTreasurePanel.CompletionCode.None));
        // The treasure may have been finished or have run out while its panel was open, so the
        // icon is checked again.
        UpdateEndlessTreasureState();
    }

    /// <summary>Offers the current pack, and after a purchase the next one.</summary>
    private IEnumerator<Wait> SummerPackCo()
    {
        using var busy = HoldBusy();
        yield return Wait.Frame;

        var system = SummerPackSystem.Instance;
        if (system.SolveState().stateType != EventStateType.Started || system.GetCurrentPackInfo() is not { } pack)
        {
            yield break;
        }

        var panel = NewPanel<SummerPackPanel>();
        panel.SetPackName(pack.packName);
        yield return Wait.For(OpenUntilCo(panel, () => panel.m_completionCode != SummerPackPanel.CompletionCode.None));

        // After the last stage there is no next pack to offer; the update lets the activity
        // complete and its icon go.
        if (system.IsAllStageCompleted())
        {
            UpdateSummerPackState();
        }
        else if (panel.m_completionCode == SummerPackPanel.CompletionCode.Buy)
        {
            // The routine runs itself again for the next pack while this one still holds the map
            // busy, so the holds nest. The chain ends when a panel closes without a purchase, when
            // the stages are done or when no pack is left.
            yield return Wait.For(PopUpCo(SummerPackCo()));
        }
    }
}
