/*
 * Runs the rating popup from the first star to the store or the feedback request. A star click
 * enables the submit button, whose handler compares the bar's count with a threshold that depends
 * on the platform. A count that reaches it goes to RateController, and a lower one swaps the star
 * section for the feedback section, whose button sends the player's message. Every opening starts
 * again at the stars.
 */
using Morva.RateRequestNS;

namespace Morva;

/// <summary>
/// Asks for stars. Enough of them lead to the store's rating page, and fewer to a request for feedback.
/// </summary>
public sealed partial class RateRequestPanel : ChoicePanel<RateRequestPanel.CompletionCode>
{
    /// <summary>Where the popup was opened; the opener sets it first.</summary>
    public MorvaAnalytics.EventSource m_eventSource;

    private Node m_rateSection;
    private Node m_feedbackSection;
    private Button m_feedBackButton;
    private RateStarBar m_starBar;
    private Button m_rateButton;
    private Routine? m_feedbackRoutine;

    public enum CompletionCode
    {
        None,
        Close,
    }

    /// <summary>Whether the player went to the store's page.</summary>
    public bool m_isRateClick { get; private set; }

    /// <summary>
    /// With 0 on an iPhone no count is too low, so each submit leads to the store. Elsewhere 3
    /// stars lead to the feedback request and 4 to the store.
    /// </summary>
    private static int StarsForStore => Runtime.Platform == Platform.IPhone ? 0 : 4;

    public override void OnCloseClick() => Answer(CompletionCode.Close);

    protected override void OnStart()
    {
        base.OnStart();
        m_feedBackButton.Clicked += OnFeedbackClick;
        m_starBar.m_onStarClickEvent += OnStarClick;
        m_rateButton.Clicked += OnRateClick;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // The star bar sets its count back to 0 when it is enabled, so submitting waits for a new
        // star.
        m_rateButton.Interactable = false;
    }

    protected override void OnOpenPanelStart()
    {
        base.OnOpenPanelStart();
        ShowFeedback(false);
    }

    private void OnStarClick() => m_rateButton.Interactable = true;

    private void OnRateClick()
    {
        if (m_starBar.m_starCount < StarsForStore)
        {
            // A second submit within the frame that FeedbackCo waits replaces the pending swap
            // instead of adding another.
            m_feedbackRoutine?.Stop();
            m_feedbackRoutine = StartRoutine(FeedbackCo());
            return;
        }

        MorvaRW.Give();
        AdjustTracker.Instance.TrackRateWithMoreThan4Star();
        m_isRateClick = true;
        m_completionCode = CompletionCode.Close;
        RateController.Instance.GotoPlatformRate(m_eventSource);
    }

    private void OnFeedbackClick()
    {
        PlatformSupport.Instance.SendFeedback(App.FeedbackSubject);
        m_completionCode = CompletionCode.Close;
        MorvaAnalytics.Instance.Feedback(m_eventSource);
    }

    private IEnumerator<Wait> FeedbackCo()
    {
        yield return Wait.Frame;
        ShowFeedback(true);
    }

    private void ShowFeedback(bool isFeedback)
    {
        m_rateSection.SetActive(!isFeedback);
        m_feedbackSection.SetActive(isFeedback);
    }
}
