/*
 * Lays out three illustrated steps and has no button of its own in the body, so the answer comes
 * through the popup's close click.
 */
namespace Morva.UINS;

/// <summary>Explains the egg hunt.</summary>
public sealed class EasterHelpPanel : EasterPanel<EasterHelpPanel.CompletionCode>
{
    public enum CompletionCode
    {
        None,
        Close,
    }

    public static EasterHelpPanel Create() => Kit.Popup<EasterHelpPanel>("HowToPlay", (_, popup) =>
    {
        popup.Topper("easter/dog_bunny", 380);
        popup.Body.HelpStep("meta/bubble_cluster", "EasterHelp_Play");
        popup.Body.HelpStep("easter/nest", "EasterHelp_Find");
        popup.Body.HelpStep("easter/basket", "EasterHelp_Finish");
    }, Theme.Easter);

    public override void OnCloseClick() => Answer(CompletionCode.Close);
}
