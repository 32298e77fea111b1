using Morva.SummerPartyNS;
using Morva.ValentinesTreasureNS;

namespace Morva.LevelMapNS;

// The valentine treasure and the summer party, which the map treats alike.
public sealed partial class LevelMap
{
    /// <summary>The way to one milestone event's rules, icon and screens.</summary>
    private abstract class MilestoneEvent(LevelMap map)
    {
        /// <summary>An open screen, as far as the map cares about it.</summary>
        public sealed record OpenScreen(Func<bool> IsAnswered, Func<bool> AsksToPlay, Action Close);

        /// <summary>This arrival started the event.</summary>
        public bool m_showStartedPopup;

        public abstract IMilestoneEvent System { get; }

        public abstract MilestoneEntryIcon Icon { get; }

        /// <summary>The size of the item that drops onto the icon, relative to the icon's.</summary>
        public abstract float DropScale { get; }

        protected LevelMap Map => map;

        public abstract (UIPanel panel, Func<bool> isAnswered) ShowInfo(EventState state);

        public abstract OpenScreen ShowScreen(bool withHelp);

        public void UpdateState()
        {
            if (System.ShouldCurrentActivityCompleted())
                System.CompleteCurrentActivity();

            if (System.SolveState().stateType == EventStateType.CanStart)
            {
                System.StartActivity();
                m_showStartedPopup = true;
                ReportStart();
            }

            var state = System.SolveState();
            Icon.Node.SetActive(state.stateType is not (EventStateType.None or EventStateType.CanStart));
            if (Icon.Node.ActiveSelf)
                Icon.SetState(state);

            System.UpdateWatchVideoInfo();
        }

        protected abstract void ReportStart();
    }

    private sealed class ValentinesTreasureEvent(LevelMap map) : MilestoneEvent(map)
    {
        public override IMilestoneEvent System => ValentinesTreasureSystem.Instance;

        public override MilestoneEntryIcon Icon => Map.m_hud.m_valentinesTreasureEntryIcon;

        public override float DropScale => 0.8f;

        public override (UIPanel, Func<bool>) ShowInfo(EventState state)
        {
            var panel = Map.NewPanel<ValentinesTreasureInfoPanel>();
            panel.Show(state);
            return (panel, () => panel.m_completionCode != ValentinesTreasureInfoPanel.CompletionCode.None);
        }

        public override OpenScreen ShowScreen(bool withHelp)
        {
            var screen = Map.Node.AddChild(ValentinesTreasureUI.Create().Hidden());
            screen.OnInstantiateFromPrefab();
            screen.Node.SetActive(true);
            if (withHelp)
                screen.SetShowHelpOnStart();

            screen.Show(Map.m_camera, MapOrder.kScreens);
            return new OpenScreen(
                () => screen.m_completionCode != ValentinesTreasureUI.CompletionCode.None,
                () => screen.m_completionCode == ValentinesTreasureUI.CompletionCode.Play,
                screen.Close);
        }

        protected override void ReportStart() => MorvaAnalytics.Instance.StartValentinesTreasure();
    }

    private sealed class SummerPartyEvent(LevelMap map) : MilestoneEvent(map)
    {
        public override IMilestoneEvent System => SummerPartySystem.Instance;

        public override MilestoneEntryIcon Icon => Map.m_hud.m_summerPartyEntryIcon;

        public override float DropScale => 0.5f;

        public override (UIPanel, Func<bool>) ShowInfo(EventState state)
        {
            var panel = Map.NewPanel<SummerPartyInfoPanel>();
            panel.Show(state);
            return (panel, () => panel.m_completionCode != SummerPartyInfoPanel.CompletionCode.None);
        }

        public override OpenScreen ShowScreen(bool withHelp)
        {
            var panel = Map.m_scenePanelManager.CreatePanel(SummerPartyPanel.LoadPrefab(), true);
            if (withHelp)
                panel.SetShowHelpOnStart();

            panel.OpenPanel(instant: false);
            return new OpenScreen(
                () => panel.m_completionCode != SummerPartyPanel.CompletionCode.None,
                () => panel.m_completionCode == SummerPartyPanel.CompletionCode.Play,
                () => panel.ClosePanel(instant: false));
        }

        protected override void ReportStart() => MorvaAnalytics.Instance.StartSummerParty();
    }

    private const float kPauseBeforeUpgradeScreen = 1;

    private readonly MilestoneEvent m_valentinesTreasure;
    private readonly MilestoneEvent m_summerParty;
    private Template<DropCollectionToEntryIconEffect> m_dropCollectionToEntryIconEffectPrefab;

    private MilestoneEvent[] MilestoneEvents => [m_valentinesTreasure, m_summerParty];

    public void ShowValentinesTreasure() => ShowMilestoneEvent(m_valentinesTreasure);

    public void ShowSummerParty() => ShowMilestoneEvent(m_summerParty);

    private void ShowMilestoneEvent(MilestoneEvent milestoneEvent)
    {
        var state = milestoneEvent.System.SolveState().stateType;
        if (state is EventStateType.WillStart or EventStateType.End)
            StartUnlessBusy(EventInfoCo(milestoneEvent));
        else if (state == EventStateType.Started)
            StartUnlessBusy(EventScreenCo(milestoneEvent, withHelp: false));
    }

    /// <summary>
    /// Drops what the last level collected onto the icons, and opens each event that completes a stage.
    /// </summary>
    private IEnumerator<Wait> ShowEventProgressCo()
    {
        foreach (var milestoneEvent in MilestoneEvents)
        {
            if (milestoneEvent.Icon.Node.ActiveSelf && !milestoneEvent.m_showStartedPopup
                && milestoneEvent.System.GetLastAddedCollection() > 0
                && milestoneEvent.System.GetCurrentMilestoneIcon() is { } sprite)
            {
                ShowDropCollectEffect(milestoneEvent.Icon, sprite, milestoneEvent.DropScale);
            }
        }

        using var busy = HoldBusy();
        foreach (var milestoneEvent in MilestoneEvents)
        {
            if (milestoneEvent.System.WillCurrentLevelUpgrade(0))
            {
                yield return Wait.Seconds(kPauseBeforeUpgradeScreen);
                yield return Wait.For(EventScreenCo(milestoneEvent, withHelp: false));
            }
        }
    }

    private void ShowDropCollectEffect(LevelMapEntryIcon icon, Sprite sprite, float extraScale)
    {
        var drop = m_dropCollectionToEntryIconEffectPrefab.Spawn(Node);
        drop.StartDropEffect(icon, m_hud.m_rootCanvas, sprite, extraScale);
        drop.SetAutoDestroyAfterCompleted();
    }

    private IEnumerator<Wait> EventInfoCo(MilestoneEvent milestoneEvent)
    {
        var state = milestoneEvent.System.SolveState();
        using (HoldBusy())
        {
            var (panel, isAnswered) = milestoneEvent.ShowInfo(state);
            yield return Wait.For(CloseWhenCo(panel, isAnswered));
            milestoneEvent.UpdateState();

            // The window may have ended while the panel was up, and the screen cannot show an event that is over.
            if (state.stateType != EventStateType.Started || !milestoneEvent.System.IsActivityStarted())
                yield break;

            yield return Wait.Seconds(kPopupDelay);
        }

        yield return Wait.For(EventScreenCo(milestoneEvent, withHelp: true));
    }

    private IEnumerator<Wait> EventScreenCo(MilestoneEvent milestoneEvent, bool withHelp)
    {
        using (HoldBusy())
        {
            var screen = milestoneEvent.ShowScreen(withHelp);
            yield return Wait.Until(screen.IsAnswered);
            milestoneEvent.UpdateState();
            screen.Close();
            if (!screen.AsksToPlay())
                yield break;

            if (!m_levelMapContext.showCompleted)
            {
                m_levelMapContext.requestPlayNext = true;
                yield break;
            }

            yield return Wait.Frame;
        }

        StartCurrentLevel();
    }
}
