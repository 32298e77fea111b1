/*
 * SetState keeps the event's state and writes the fixed texts, for a missing level or a finished
 * event; UpdateState, run by the slow tick, writes the countdowns. Subclasses must assign m_label
 * before either runs.
 */
namespace Morva.LevelMapNS;

/// <summary>A milestone event's icon: what the player still needs, or the time to the event's start or end.</summary>
public abstract class MilestoneEntryIcon : LevelMapEntryIcon
{
    private static readonly string s_finishStr = "finished";

    protected Label m_label;
    private EventState? m_activityState;

    public void SetState(EventState state)
    {
        m_activityState = state;
        if (state is { stateType: EventStateType.WillStart, timeRequirementIsMeet: true })
        {
            Say(m_label, Words.Plain($"win lv {state.levelRequired}"));
        }
        else if (state.stateType == EventStateType.End)
        {
            Say(m_label, Words.Plain(s_finishStr));
        }

        // Neither branch of UpdateState matches the two cases above, so their words stay in place.
        UpdateState();
    }

    public override void UpdateState()
    {
        if (m_activityState is { stateType: EventStateType.WillStart, timeRequirementIsMeet: false } coming)
        {
            CountDown(m_label, coming.timeToStart - Clock.Now, CountdownText.ForEvent);
        }
        else if (m_activityState is { stateType: EventStateType.Started } running)
        {
            CountDown(m_label, running.timeToEnd - Clock.Now, CountdownText.ForEvent);
        }
    }

    /// <summary>
    /// A hidden icon forgets its state, so when shown again it writes no countdown until SetState
    /// is called.
    /// </summary>
    protected override void OnDisable() => m_activityState = null;
}
