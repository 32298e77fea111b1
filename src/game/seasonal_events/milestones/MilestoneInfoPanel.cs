/*
 * Turns an already solved event state into a text and, where a date matters, a running countdown.
 * AddInfo creates the label, timer and button, so it must run before OnStart and Show use them.
 * Show opens the panel and leaves the filling to StartCo, which starts the countdown routine if
 * needed. The button and OnCloseClick both end in the same Close answer.
 */
namespace Morva;

/// <summary>The popup that announces a milestone event, says what it waits for, or bids it farewell.</summary>
public abstract class MilestoneInfoPanel(string TL_key_eventStartIn, string TL_key_main)
    : ChoicePanel<MilestoneInfoPanel.CompletionCode>
{
    public enum CompletionCode
    {
        None = 0,
        Close = 1,
    }

    private const string TL_key_congratution = "ValentinesTreasureInfo_Congratulations";
    private const string TL_key_levelRequired = "ValentinesTreasureInfo_LevelRequired";

    private Button m_okButton;
    private Label m_infoLabel;
    private Label m_timerLabel;
    private Node m_timerGameObject;

    /// <summary>Opens on a state, which is not solved again while the panel is up.</summary>
    public void Show(EventState state)
    {
        OpenPanel(instant: false);
        StartRoutine(StartCo(state));
    }

    /// <summary>
    /// The order of the arms matters: after the third, only WillStart is left. If the time has
    /// come, the level is what is missing; if the level is reached, the start date is; with
    /// neither, both texts are shown, the level in smaller type.
    /// </summary>
    public string GetInfoLabel(EventState state) => state switch
    {
        { stateType: EventStateType.End } => LanguageManager.GetTr(TL_key_congratution),
        { stateType: EventStateType.Started } => LanguageManager.GetTr(TL_key_main),
        { stateType: not EventStateType.WillStart } => "",
        { timeRequirementIsMeet: true } => LanguageManager.GetTr(TL_key_levelRequired),
        { levelRequirementIsMeet: true } => LanguageManager.GetTr(TL_key_eventStartIn),
        _ => $"{LanguageManager.GetTr(TL_key_eventStartIn)}\n<size=60%>{LanguageManager.GetTr(TL_key_levelRequired)}",
    };

    /// <summary>
    /// The canvas stays off until StartCo turns it on and sets the text in the same step, so an
    /// unfilled label is not drawn.
    /// </summary>
    public override void OnInstantiateFromPrefab() => m_canvas.Enabled = false;

    public override void OnCloseClick() => Answer(CompletionCode.Close);

    protected override void OnStart()
    {
        base.OnStart();
        m_okButton.Clicked += OnCloseClick;
    }

    /// <summary>Adds the words, the countdown and the button beneath the event's picture.</summary>
    protected void AddInfo(Node body)
    {
        // Large enough for the smaller second line to stay readable.
        m_infoLabel = body.Paragraph(style: TextStyles.Body.Sized(52));
        Chip timer = body.Timer(520, 88);
        m_timerGameObject = timer.Node;
        m_timerLabel = timer.Label;
        m_okButton = body.Button("Ok");
    }

    private IEnumerator<Wait> StartCo(EventState state)
    {
        yield return Wait.Frame;
        m_canvas.Enabled = true;
        m_infoLabel.Text = GetInfoLabel(state);
        m_timerGameObject.SetActive(state.stateType is not (EventStateType.None or EventStateType.CanStart));
        if (state.stateType == EventStateType.End)
        {
            m_timerLabel.Text = "finished";
        }
        else if (m_timerGameObject.ActiveSelf)
        {
            StartRoutine(UpdateTimerWithState(state));
        }
    }

    private IEnumerator<Wait> UpdateTimerWithState(EventState state)
    {
        // Only Started and WillStart get here. An event that is already open but waits for the
        // player's level counts down to its end, not its start.
        var (prefix, date) = state.stateType == EventStateType.Started || state.timeRequirementIsMeet
            ? ("End in: ", state.timeToEnd)
            : ("Start in: ", state.timeToStart);
        int shownSecond = 0;
        // The condition reads the captured variable afresh, so this one wait serves each round:
        // after drawing at second 41 it holds until the clock's second is no longer 41.
        Wait sameSecond = Wait.While(() => Clock.Now.Second == shownSecond);
        while (true)
        {
            shownSecond = Clock.Now.Second;
            EventTimer.UpdateTimer(date, m_timerLabel, prefix);
            yield return Wait.Frame;
            yield return sameSecond;
        }
    }
}
