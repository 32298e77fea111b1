/*
 * Runs the milestone events on the map: a tap on an icon, the drop of newly collected items, and
 * the screens that follow a completed stage. Taps go through ShowMilestoneEvent, which picks the
 * info panel or the main screen by the event's state, while ShowEventProgressCo handles what the
 * last level brought in. Both ways end in EventScreenCo, which may go on to start a level. The
 * coroutines hold the map busy while something is open and refresh the event's state once the
 * player has answered.
 */
namespace Morva.LevelMapNS;

// The valentine treasure and the summer party, which the map treats alike.
public sealed partial class LevelMap
{
    private const float kPauseBeforeUpgradeScreen = 1;

    private readonly MilestoneEvent m_valentinesTreasure;
    private readonly MilestoneEvent m_summerParty;
    private Template<DropCollectionToEntryIconEffect> m_dropCollectionToEntryIconEffectPrefab;

    /// <summary>
    /// Makes a new array at each read, over the same two objects. The order is also the order in
    /// which their start popups appear.
    /// </summary>
    private MilestoneEvent[] MilestoneEvents => [m_valentinesTreasure, m_summerParty];

    public void ShowValentinesTreasure() => ShowMilestoneEvent(m_valentinesTreasure);

    public void ShowSummerParty() => ShowMilestoneEvent(m_summerParty);

    /// <summary>
    /// States other than these three, such as None and CanStart, open nothing.
    /// </summary>
    private void ShowMilestoneEvent(MilestoneEvent milestoneEvent)
    {
        var state = milestoneEvent.System.SolveState().stateType;
        if (state is EventStateType.WillStart or EventStateType.End)
        {
            StartUnlessBusy(EventInfoCo(milestoneEvent));
        }
        else if (state == EventStateType.Started)
        {
            StartUnlessBusy(EventScreenCo(milestoneEvent, withHelp: false));
        }
    }

    private void UpdateValentinesTreasureState() => m_valentinesTreasure.UpdateState();

    private void UpdateSummerPartyState() => m_summerParty.UpdateState();

    /// <summary>
    /// Drops what the last level collected onto the icons, and opens each event that completes a stage.
    /// </summary>
    private IEnumerator<Wait> ShowEventProgressCo()
    {
        // Both drops are started before the hold and are not waited for, so they can play side by
        // side. The upgrade screens follow one after the other.
        UpdateValentinesTreasureProgress();
        UpdateSummerPartyProgress();
        using var busy = HoldBusy();
        yield return Wait.For(ShowValentinesTreasureIfUpgradeCo());
        yield return Wait.For(ShowSummerPartyIfUpgradeCo());
    }

    private void UpdateValentinesTreasureProgress() => DropLastCollection(m_valentinesTreasure);

    private void UpdateSummerPartyProgress() => DropLastCollection(m_summerParty);

    private IEnumerator<Wait> ShowValentinesTreasureIfUpgradeCo() => ShowIfUpgradeCo(m_valentinesTreasure);

    private IEnumerator<Wait> ShowSummerPartyIfUpgradeCo() => ShowIfUpgradeCo(m_summerParty);

    private void DropLastCollection(MilestoneEvent milestoneEvent)
    {
        var system = milestoneEvent.System;
        // The cheap tests guard the later ones: a drop needs a running event, an icon on show to
        // land on, more than 0 items added, and a sprite to draw. An event begun on this arrival
        // is left to its info popup.
        if (system.SolveState().stateType == EventStateType.Started && milestoneEvent.Icon.Node.ActiveSelf
            && !milestoneEvent.m_showStartedPopup && system.GetLastAddedCollection() > 0
            && system.GetCurrentMilestoneIcon() is { } sprite)
        {
            ShowDropCollectEffect(milestoneEvent.Icon, sprite, milestoneEvent.DropScale);
        }
    }

    private IEnumerator<Wait> ShowIfUpgradeCo(MilestoneEvent milestoneEvent)
    {
        if (milestoneEvent.System.WillCurrentLevelUpgrade(0))
        {
            yield return Wait.Seconds(kPauseBeforeUpgradeScreen);
            yield return Wait.For(EventScreenCo(milestoneEvent, withHelp: false));
        }
    }

    private void ShowDropCollectEffect(LevelMapEntryIcon icon, Sprite sprite, float extraScale)
    {
        var drop = m_dropCollectionToEntryIconEffectPrefab.Spawn(Node);
        drop.StartDropEffect(icon, m_hud.m_rootCanvas, sprite, extraScale);
        // No reference to the effect is kept, so it has to remove itself when it is done.
        drop.SetAutoDestroyAfterCompleted();
    }

    private IEnumerator<Wait> EventInfoCo(MilestoneEvent milestoneEvent)
    {
        // Taken before the panel opens and kept, as it decides below whether the screen may
        // follow. A panel opened for WillStart ends here even if UpdateState starts the event in
        // the meantime.
        var state = milestoneEvent.System.SolveState();
        using (HoldBusy())
        {
            var (panel, isAnswered) = milestoneEvent.ShowInfo(state);
            yield return Wait.For(CloseWhenCo(panel, isAnswered));
            milestoneEvent.UpdateState();

            // The window may have ended while the panel was up, and the screen cannot show an event that is over.
            if (state.stateType != EventStateType.Started || !milestoneEvent.System.IsActivityStarted())
            {
                yield break;
            }

            yield return Wait.Seconds(kPopupDelay);
        }

        // The panel's hold has been given back by now, and EventScreenCo takes its own. Help is
        // asked for on this way in, unlike a tap on the icon of a running event.
        yield return Wait.For(EventScreenCo(milestoneEvent, withHelp: true));
    }

    private IEnumerator<Wait> EventScreenCo(MilestoneEvent milestoneEvent, bool withHelp)
    {
        using (HoldBusy())
        {
            var screen = milestoneEvent.ShowScreen(withHelp);
            yield return Wait.Until(screen.IsAnswered);
            milestoneEvent.UpdateState();
            // Closed whatever the answer was. The answer itself is read afterwards.
            screen.Close();
            if (!screen.AsksToPlay())
            {
                yield break;
            }

            // There are two ways to play: without showCompleted a request is left in the context
            // and the routine ends, otherwise the level is started here.
            if (!m_levelMapContext.showCompleted)
            {
                m_levelMapContext.requestPlayNext = true;
                yield break;
            }

            yield return Wait.Frame;
        }

        // Stands outside the using block so that this routine's own hold is released before the
        // level starts.
        StartCurrentLevel();
    }
}
