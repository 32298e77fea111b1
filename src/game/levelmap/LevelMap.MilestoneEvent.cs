/*
 * Puts two different events behind one set of members, so that the code that runs them need not
 * know which it has. UpdateState, shared by both, moves an event through its states and brings its
 * icon into line. The subclasses supply the system, the icon and the ways to open the info panel
 * and the main screen. Those openers return tests that read the live completion code, which the
 * caller polls until the player has answered.
 */
using Morva.SummerPartyNS;
using Morva.ValentinesTreasureNS;

namespace Morva.LevelMapNS;

// How the map reaches each of the two milestone events.
public sealed partial class LevelMap
{
    /// <summary>The way to one milestone event's rules, icon and screens.</summary>
    private abstract class MilestoneEvent(LevelMap map)
    {
        /// <summary>An open screen, as far as the map cares about it.</summary>
        public sealed record OpenScreen(Func<bool> IsAnswered, Func<bool> AsksToPlay, Action Close);

        /// <summary>This arrival started the event.</summary>
        public bool m_showStartedPopup;

        /// <summary>
        /// Read through the singleton at each use, so no reference to the system is kept here.
        /// </summary>
        public abstract IMilestoneEvent System { get; }

        public abstract MilestoneEntryIcon Icon { get; }

        /// <summary>The size of the item that drops onto the icon, relative to the icon's.</summary>
        public abstract float DropScale { get; }

        /// <summary>
        /// Subclasses go through this property, since using their own constructor parameter in a
        /// member would store the map a second time.
        /// </summary>
        protected LevelMap Map => map;

        /// <summary>
        /// Opens the panel and leaves closing it to the caller, which waits for isAnswered to turn
        /// true.
        /// </summary>
        public abstract (UIPanel panel, Func<bool> isAnswered) ShowInfo(EventState state);

        /// <summary>
        /// The caller closes the screen before it calls AsksToPlay, so the completion code has to
        /// outlive Close.
        /// </summary>
        public abstract OpenScreen ShowScreen(bool withHelp);

        /// <summary>
        /// Brings a finished activity to its end before asking for the state, so the start check
        /// sees the result. It is run again after a panel or screen is answered, as time may have
        /// moved the event on meanwhile.
        /// </summary>
        public void UpdateState()
        {
            if (System.ShouldCurrentActivityCompleted())
            {
                System.CompleteCurrentActivity();
            }

            if (System.SolveState().stateType == EventStateType.CanStart)
            {
                System.StartActivity();
                // Makes AutoPopupCo show the info panel, and keeps DropLastCollection from
                // dropping items onto an icon whose event has only just begun.
                m_showStartedPopup = true;
                ReportStart();
            }

            // Solved again because StartActivity may have changed the state. With the earlier
            // value, CanStart, the icon would stay hidden on the very arrival that starts the
            // event.
            var state = System.SolveState();
            // An event that is still to come or has ended keeps its icon, as the info panel can be
            // opened for both.
            Icon.Node.SetActive(state.stateType is not (EventStateType.None or EventStateType.CanStart));
            if (Icon.Node.ActiveSelf)
            {
                Icon.SetState(state);
            }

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
            // Created hidden so that OnInstantiateFromPrefab runs before the screen becomes
            // active. The request for help likewise goes in before Show.
            var screen = Map.Node.AddChild(ValentinesTreasureUI.Create().Hidden());
            screen.OnInstantiateFromPrefab();
            screen.Node.SetActive(true);
            if (withHelp)
            {
                screen.SetShowHelpOnStart();
            }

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
            // This panel comes from its own template and not through NewPanel, because the map's
            // panel list does not hold it.
            var panel = Map.m_scenePanelManager.CreatePanel(SummerPartyPanel.LoadPrefab(), true);
            if (withHelp)
            {
                panel.SetShowHelpOnStart();
            }

            panel.OpenPanel(instant: false);
            return new OpenScreen(
                () => panel.m_completionCode != SummerPartyPanel.CompletionCode.None,
                () => panel.m_completionCode == SummerPartyPanel.CompletionCode.Play,
                () => panel.ClosePanel(instant: false));
        }

        protected override void ReportStart() => MorvaAnalytics.Instance.StartSummerParty();
    }
}
