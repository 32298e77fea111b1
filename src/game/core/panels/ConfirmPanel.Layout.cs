/*
 * Builds the yes-or-no popup in code and fills the fields that SetContent and OnStart rely on.
 */
namespace Morva;

public sealed partial class ConfirmPanel
{
    private const float kButtonWidth = 300;

    public static ConfirmPanel Create() => Kit.Popup<ConfirmPanel>("AreYouSure", (panel, popup) =>
    {
        // With no close button, the player answers by Yes or No, which the opener polls for.
        popup.RemoveCloseButton();
        popup.Topper("dog/portrait_sad");
        panel.m_contentText = popup.Body.Paragraph();

        // The question may quote a name that the player typed.
        panel.m_contentText.HasTags = false;
        var buttons = popup.Body.Row();
        panel.m_buttonNo = buttons.Button(tone: Tone.Quiet, width: kButtonWidth, icon: "cross").Named("NoButton");
        panel.m_buttonYes = buttons.Button(width: kButtonWidth, icon: "tick").Named("YesButton");
    });
}
