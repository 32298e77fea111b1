/*
 * Builds the popup and stores its button in m_addMoreButton, which OnStart needs in order to
 * subscribe to it.
 */
namespace Morva;

public sealed partial class ShowLivesInfoPanel
{
    public static ShowLivesInfoPanel Create() => Kit.Popup<ShowLivesInfoPanel>("Item_Lives", (panel, popup) =>
    {
        Node body = popup.Body;
        body.Hero("items/lives", 380).ShowingLives();
        body.Paragraph("LivesInfo_Full");
        panel.m_addMoreButton = body.Button("LivesInfo_AddMore", Tone.Blue, icon: "plus");
    });
}
