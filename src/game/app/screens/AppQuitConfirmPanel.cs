/*
 * Asks for confirmation before the game is left and reports Yes or No through Answer. Only the
 * quit button answers Yes, while the stay button, the close button and the back key all end in
 * OnCloseClick and so in No.
 */
namespace Morva.UINS;

/// <summary>Asks whether the player really wants to leave the game.</summary>
public sealed class AppQuitConfirmPanel : ChoicePanel<AppQuitConfirmPanel.CompletionCode>
{
    private Button m_yesButton;
    private Button m_noButton;

    public enum CompletionCode
    {
        None,
        No,
        Yes,
    }

    public static AppQuitConfirmPanel Create() => Kit.Popup<AppQuitConfirmPanel>("QuitGame_Title", (panel, popup) =>
    {
        popup.Body.Area(height: 430).Picture("dog/sitting_sad", 540).Pivoted(Anchor.Bottom).Pinned(Anchor.Bottom)
            .Breathing(0.012f, 3);
        popup.Body.Paragraph("QuitGame_Question");
        Node buttons = popup.Body.Row();
        panel.m_yesButton = buttons.Button("Quit", Tone.Red, 330);
        panel.m_noButton = buttons.Button("QuitGame_Stay", width: 400);
    });

    public override void OnCloseClick() => Answer(CompletionCode.No);

    /// <summary>
    /// The back key counts as staying, so pressing it again while the question is open does not
    /// quit the game.
    /// </summary>
    public override void OnBackKeyClick() => OnCloseClick();

    protected override void OnStart()
    {
        base.OnStart();
        m_yesButton.Clicked += OnYesClick;
        m_noButton.Clicked += OnCloseClick;
    }

    private void OnYesClick() => Answer(CompletionCode.Yes);
}
