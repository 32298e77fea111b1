/*
 * Builds a popup with one button, whose label and answer both follow the paying-player flag: it
 * leads to the Easter pack for a paying player and just closes for others.
 */
namespace Morva.UINS;

/// <summary>Closes the egg hunt, and leads a paying player on to the Easter pack.</summary>
public sealed class EasterCompletePanel : EasterPanel<EasterCompletePanel.CompletionCode>
{
    public enum CompletionCode
    {
        None,
        Close,
        EasterPack,
    }

    private Button m_button;
    private Label m_buttonLabel;
    private bool m_isForPayUser;

    public static EasterCompletePanel Create() => Kit.Popup<EasterCompletePanel>("Congratulations", (panel, popup) =>
    {
        popup.Topper("easter/dog_bunny", 380, shines: true);
        popup.Body.Hero("easter/basket", 420);
        popup.Body.Paragraph("Easter_Completed");
        KitButton button = popup.Body.Button(width: 540).Named("FinishButton");
        panel.m_button = button;
        panel.m_buttonLabel = button.Label;
    }, Theme.Easter);

    /// <summary>
    /// Call this before FillTexts runs, one frame after the start. The label is set there once,
    /// while the click reads the flag anew, so a later change would alter the answer but not the
    /// label.
    /// </summary>
    public void SetForPayUser(bool isForPayUser) => m_isForPayUser = isForPayUser;

    public override void OnCloseClick() => Answer(CompletionCode.Close);

    protected override void OnStart()
    {
        base.OnStart();
        m_button.Clicked += () => Answer(m_isForPayUser ? CompletionCode.EasterPack : CompletionCode.Close);
    }

    protected override void FillTexts() => m_buttonLabel.Saying(m_isForPayUser ? "EasterPack" : "Finish");
}
