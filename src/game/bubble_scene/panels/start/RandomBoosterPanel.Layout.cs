/*
 * Builds the gift popup, with the booster fan above and the two buttons below. GiftOfBoosters
 * makes the clip but does not play it; StartCo does that once the popup is open. The close button
 * is removed, so the ways out are the video and the decline link.
 */
namespace Morva.BubbleGameNS;

public sealed partial class RandomBoosterPanel
{
    public static RandomBoosterPanel Create() => Kit.Popup<RandomBoosterPanel>("RandomBooster_Title", (panel, popup) =>
    {
        popup.RemoveCloseButton();
        popup.Topper(LevelKit.kHappyDog, 280);
        panel.m_animation = GiftOfBoosters(popup.Body.Area(height: 470));
        popup.Body.Paragraph("RandomBooster_Text");

        var buttons = popup.Body.Area(height: 240).Column(spacing: 10);
        // This group fades both buttons together, while the one added to the decline link lets
        // ShowButtonsCo hold that link back.
        panel.m_buttonContainer = buttons.Add<FadeGroup>();
        panel.m_watchButton = buttons.Button("Watch", width: 520, icon: "kit/video").Breathing();
        panel.m_skipWatchButton = buttons.LinkButton("NoThanks");
        panel.m_skipWatchButton.Node.Add<FadeGroup>();
    });

    /// <summary>A gift out of which the boosters fan when the clip plays.</summary>
    private static ClipPlayer GiftOfBoosters(Node stage)
    {
        const float kSpread = 42;
        var gift = new Vector2(0, -100);
        var fan = new Clip("Fan", 0.8f);
        stage.Shine(660, Color.Hex(0xffc53d)).At(0, -40);
        var boosters = BubbleResource.Instance.m_boosterInfo;
        for (var i = 0; i < boosters.Count; i++)
        {
            // Spreads the icons evenly about 90 degrees: three boosters get 132, 90 and 48, and
            // two get 111 and 69. Dividing by 2f keeps the half step that an even count needs.
            var place = gift + Maths.Direction(90 + kSpread * ((boosters.Count - 1) / 2f - i)) * new Vector2(310, 260);
            var icon = stage.Picture(boosters[i].icon, 165).Scaled(0).Node;
            // Icons leave the gift 0.08 apart and take 0.45 to arrive. The fifth ends at 0.77,
            // within the clip's 0.8; a sixth would end at 0.85.
            var start = 0.08f * i;
            fan.Position(icon, (start, gift), (start + 0.45f, place, Ease.OutBack))
                .Scale(icon, (start, 0), (start + 0.45f, 1, Ease.OutBack));
        }

        stage.Picture("meta/gift_violet", 280).At(gift).Swaying();
        return stage.Add(new ClipPlayer { Clips = [fan] });
    }
}
