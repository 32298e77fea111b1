/*
 * Turns clicks in the settings popup into either an immediate action or one completion code for
 * the map to read. OnStart attaches the standard buttons, hides the extra ones and starts one of
 * two setup routines, chosen by MorvaRW.s_isGiven. Sharing, feedback and the two links act at once
 * and leave the code alone, while close, language, rate and the bubble editor go through Answer,
 * which keeps the first code it gets. Restoring purchases raises m_isBusy, which holds back close,
 * language and rate until the restore ends.
 */
namespace Morva.LevelMapNS;

/// <summary>The map's settings popup. The map acts on its completion code once it has closed it.</summary>
public sealed partial class LevelSettingPanel : UIPanel
{
    private const float kExtraButtonsDelay = 0.15f;
    private const float kFadeDuration = 0.25f;

    private Node m_extraButttonsGameObject;
    private Button m_levelEditorButton;
    private Button m_restoreIapButton;
    private Button m_shareButton;
    private Button m_rateButton;
    private Button m_languageButton;
    private Button m_contactUsButton;
    private Button m_privacyButton;
    private Button _termOfServiceButton;

    /// <summary>Set while earlier purchases are being restored.</summary>
    private bool m_isBusy;

    public enum CompletionCode
    {
        None,
        Close,
        Language,
        UnlockAllLevel,
        StartDebugLevel,
        JumpToLevel,
        Rate,
        SetLevel,
        OpenBubbleEditor,
    }

    public CompletionCode m_completionCode { get; private set; }

    private static GameConfig? Config => GameDataConfig.DefaultInstance.GetConfig();

    public void Show() => OpenPanel(instant: false);

    public override void OnCloseClick() => AnswerUnlessBusy(CompletionCode.Close);

    public override void OnBackKeyClick() => OnCloseClick();

    protected override void OnStart()
    {
        base.OnStart();
        m_languageButton.Clicked += OnLanguageClick;
        m_rateButton.Clicked += OnRateClick;
        m_shareButton.Clicked += OnShareClick;
        m_contactUsButton.Clicked += OnContactUsClick;
        m_privacyButton.Clicked += OnPrivacyClick;
        _termOfServiceButton.Clicked += OnTermOfServiceClick;
        m_restoreIapButton.Node.SetActive(false);
        m_levelEditorButton.Node.SetActive(false);
        m_extraButttonsGameObject.SetActive(false);
        m_debugButtonCanvasGroup.Node.SetActive(MorvaRW.s_isGiven);
        // Only one routine starts, so with s_isGiven set SetupExtraButtonsCo does not run, and
        // neither its fade nor its two click handlers are set up.
        StartRoutine(MorvaRW.s_isGiven ? SetupDebugCo() : SetupExtraButtonsCo());
    }

    private static void OnShareClick()
    {
        MorvaAnalytics.Instance.Share(MorvaAnalytics.EventSource.LevelSetting);
        PlatformSupport.Instance.Share();
    }

    private static void OnContactUsClick() => PlatformSupport.Instance.SendFeedback(App.FeedbackSubject);

    private static void OnPrivacyClick() => OpenLink(Config?.privacyLink);

    private static void OnTermOfServiceClick() => OpenLink(Config?.termOfServiceUrl);

    private static void OpenLink(string? address)
    {
        // The address is null when there is no config or the config has no such link, and the
        // click then does nothing.
        if (address != null)
        {
            HostServices.OpenLink(address);
        }
    }

    /// <summary>Sets the code unless one is set, and tells whether it did.</summary>
    private bool Answer(CompletionCode code)
    {
        // The first answer stands: after Language, a Close returns false and the code is still
        // Language.
        bool isFirst = m_completionCode == CompletionCode.None;
        m_completionCode = isFirst ? code : m_completionCode;
        return isFirst;
    }

    /// <summary>
    /// The busy test comes first, so a click during a restore leaves the code at None and the same
    /// button can answer later.
    /// </summary>
    private bool AnswerUnlessBusy(CompletionCode code) => !m_isBusy && Answer(code);

    private void OnLanguageClick() => AnswerUnlessBusy(CompletionCode.Language);

    private void OnRateClick() => AnswerUnlessBusy(CompletionCode.Rate);

    private void OnBubbleEditorClick() => Answer(CompletionCode.OpenBubbleEditor);

    private void OnRestoreIapClick()
    {
        if (!m_isBusy)
        {
            StartRoutine(RestoreIapCo());
        }
    }

    private static bool OffersRestore => Runtime.Platform is Platform.IPhone or Platform.Editor;

    private static bool OffersLevelEditor => App.IsDebugVersion() || Runtime.IsEditor;

    private IEnumerator<Wait> SetupExtraButtonsCo()
    {
        // The extras wait for the panel's opening to complete, then 0.15 seconds of real time.
        yield return Wait.Until(IsShowCompleted);
        yield return Wait.RealSeconds(kExtraButtonsDelay);

        m_extraButttonsGameObject.SetActive(true);
        FadeGroup extras = m_extraButttonsGameObject.Get<FadeGroup>();
        // Set in the same step as the activation above, with no yield between, so the group starts
        // its fade from invisible.
        extras.Alpha = 0;
        extras.TweenAlpha(1, kFadeDuration);
        m_restoreIapButton.Node.SetActive(OffersRestore);
        m_restoreIapButton.Clicked += OnRestoreIapClick;
        m_levelEditorButton.Node.SetActive(OffersLevelEditor);
        m_levelEditorButton.Clicked += OnBubbleEditorClick;
    }

    private IEnumerator<Wait> RestoreIapCo()
    {
        // Stays set across both waits, so a second restore click starts no second routine.
        m_isBusy = true;
        yield return Wait.Frame;
        yield return Wait.For(new IapBuyProduct().RestoreProductCo());
        m_isBusy = false;
    }
}
