/*
 * Shows a button for each offered language and applies the one that the player picks. Create
 * builds the list once; a frame after the start, and again after each choice,
 * UpdateCurrentLanguage marks the current language's button and moves it to the top. A click
 * arrives from LanguageSetButton through OnItemClick, and ChooseCo holds m_isBusy until the switch
 * is done, so that further clicks are ignored meanwhile.
 */
using Morva.SettingsNS;

namespace Morva;

/// <summary>The list of languages, with the current one on top. It stays open until the player closes it.</summary>
public sealed class LanguagePanel : ChoicePanel<LanguagePanel.CompletionCode>
{
    private const float kScrollDuration = 0.25f;
    private const float kSwitchDelay = 0.1f;

    private static readonly string[] s_bullets =
        ["bubbles/blue", "bubbles/red", "bubbles/orange", "bubbles/yellow", "bubbles/green", "bubbles/violet"];

    private List<LanguageSetButton> m_langSetButtons;
    private Node m_topSeperator;
    private ScrollView m_scrollRect;

    public enum CompletionCode
    {
        None,
        Close,
    }

    public static LanguagePanel Create() => Kit.Popup<LanguagePanel>("Settings_Language", (panel, popup) =>
    {
        popup.Topper("app/globe", 280, shines: true);
        panel.m_scrollRect = popup.Body.ScrollList(0, 900, spacing: 16);
        Node list = panel.m_scrollRect.Content;
        list.Get<StackLayout>().Padding = new Insets(0, 24, 0, 0);
        // The six pictures repeat in order: a seventh language would have index 6 % 6 = 0 and get
        // the blue one again.
        panel.m_langSetButtons =
        [
            .. LanguageManager.Languages.Select((language, index) => LanguageSetButton.Create(
                list, language.Code, language.Name, s_bullets[index % s_bullets.Length])),
        ];
        panel.m_topSeperator = list.Area(height: 56);
        panel.m_topSeperator.Divider().At(0, -4);
    });

    public void OnItemClick(LanguageSetButton button)
    {
        if (!m_isBusy)
        {
            StartRoutine(ChooseCo(button));
        }
    }

    public override void OnCloseClick() => Answer(CompletionCode.Close);

    protected override void OnStart()
    {
        base.OnStart();
        StartRoutine(StartCo());
    }

    private IEnumerator<Wait> StartCo()
    {
        yield return Wait.Frame;
        UpdateCurrentLanguage();
    }

    private IEnumerator<Wait> ChooseCo(LanguageSetButton button)
    {
        m_isBusy = true;
        m_scrollRect.TweenVerticalPosition(1, kScrollDuration);
        // The switch comes 0.1 s into a scroll of 0.25 s, so the buttons change places while the
        // list is still moving.
        yield return Wait.Seconds(kSwitchDelay);
        LanguageManager.SetCurrentLanguageCode(button.m_languageCode);
        UpdateCurrentLanguage();
        m_isBusy = false;
    }

    private void UpdateCurrentLanguage()
    {
        foreach (LanguageSetButton button in m_langSetButtons)
        {
            bool isCurrent = button.m_languageCode == LanguageManager.GetCurrentLanguageCode();
            button.SetSelected(isCurrent);
            if (isCurrent)
            {
                button.Node.SiblingIndex = 0;
            }
        }

        // This has to follow the loop: a button moved to 0 afterwards would push the divider from
        // 1 to 2, below a language that is not current.
        m_topSeperator.SiblingIndex = 1;
    }
}
