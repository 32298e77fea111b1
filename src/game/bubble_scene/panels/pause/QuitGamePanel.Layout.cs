/*
 * Builds the quit popup with a notice for losing a life, another for keeping lives, and the
 * confirm button; OnStart later leaves one of the notices active.
 */
namespace Morva.BubbleGameNS;

public sealed partial class QuitGamePanel
{
    public static QuitGamePanel Create() => Kit.Popup<QuitGamePanel>("Quit_Title", (panel, popup) =>
    {
        popup.Topper(LevelKit.kSadDog, 300);
        var body = popup.Body;
        panel.m_contentNormalGameObject = body.Notice("level_panels/broken_heart", "Quit_LoseLife");
        panel.m_contentWithUnlimitedLivesGameObject = body.Notice("items/unlimited_lives_time", "Quit_KeepLives");
        panel.m_okButton = body.Button("Quit_Confirm", Tone.Red).Named("OkButton");
    });
}
