/*
 * Shows a consent notice whose two buttons record Yes or No as the panel's completion code.
 */
namespace Morva;

/// <summary>The notice that precedes a phone's own question about tracking.</summary>
public sealed class ATT_1Panel : ChoicePanel<ATT_1Panel.CompletionCode>
{
    public enum CompletionCode
    {
        None,
        No,
        Yes,
    }

    public static ATT_1Panel Create() => Kit.Popup<ATT_1Panel>("Consent_Title", (panel, popup) =>
    {
        // Without a close button, the player has to pick one of the two answers below, and closing
        // needs no meaning of its own.
        popup.RemoveCloseButton();
        popup.Body.Hero("kit/lock", 260);
        popup.Body.Paragraph("Consent_Question");
        popup.Body.Button("Continue").Clicked += () => panel.m_completionCode = CompletionCode.Yes;
        popup.Body.LinkButton("NoThanks").Clicked += () => panel.m_completionCode = CompletionCode.No;
    });
}
