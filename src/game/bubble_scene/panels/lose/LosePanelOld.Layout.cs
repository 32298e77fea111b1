/*
 * Lays out the plain lost-level popup and fills the fields that LosePanelOld uses.
 */
namespace Morva.BubbleGameNS;

public sealed partial class LosePanelOld
{
    public static LosePanelOld Create() => Kit.Popup<LosePanelOld>(default, (panel, popup) =>
    {
        popup.Topper(LevelKit.kSadDog, 300);
        panel.m_titleLabel = popup.Title;
        var body = popup.Body;
        body.Heading("Lose_Failed");
        // Both notices are built here, and OnStart shows the one that fits the player's lives.
        panel.m_livesLostView = body.Notice("level_panels/broken_heart", "Lose_LifeLost");
        panel.m_unlimitedLivesView = body.Notice("items/unlimited_lives_time", "Lose_NoLifeLost");
        panel.m_retryButton = body.Button("Lose_TryAgain", width: 600, icon: "retry");
        panel.m_rewardBottomBar = popup.Footer(LevelKit.kOfferRoom)
            .VideoOffer("meta/gift_violet", "Lose_VideoBooster", RewardVideos.kMainPage).Hidden();
        // Comes last, so that the footer's images can be collected for the skin too.
        panel.m_panelSkin = popup.Skinned();
    });
}
