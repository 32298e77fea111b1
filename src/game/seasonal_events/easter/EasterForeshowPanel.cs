/*
 * Shows the opening date and the required level, and answers Close when the player presses
 * Continue.
 */
namespace Morva.UINS;

/// <summary>Announces when the egg hunt opens, and for whom.</summary>
public sealed class EasterForeshowPanel : EasterPanel<EasterForeshowPanel.CompletionCode>
{
    public enum CompletionCode
    {
        None,
        Close,
    }

    private Button m_continueButton;
    private Label m_desc;

    public static EasterForeshowPanel Create() => Kit.Popup<EasterForeshowPanel>("Easter_Title", (panel, popup) =>
    {
        // Without the close button, Continue is the one control built here that gives an answer.
        popup.RemoveCloseButton();
        popup.Topper("easter/dog_bunny", 380);
        popup.Body.Hero("easter/nest", 380);
        panel.m_desc = popup.Body.Paragraph();
        panel.m_continueButton = popup.Body.Button("Continue");
    }, Theme.Easter);

    protected override void OnStart()
    {
        base.OnStart();
        m_continueButton.Clicked += () => Answer(CompletionCode.Close);
    }

    /// <summary>
    /// Both texts share one label. The size tag is left open, so it shrinks everything after the
    /// line break to 80%.
    /// </summary>
    protected override void FillTexts() =>
        m_desc.Text = LanguageManager.GetTr("EasterOpenDateDesc")
            + "\n<size=80%>" + LanguageManager.GetTr("EasterEggRequiredLevel");
}
