/*
 * Builds the widgets of the lost-level popup and hands them to the fields that LosePanel works
 * with once it runs.
 */
using Morva.BubbleGameNS;
using Morva.PreWarBoosterNS;

namespace Morva;

public sealed partial class LosePanel
{
    public static LosePanel Create() => Kit.Popup<LosePanel>(default, (panel, popup) =>
    {
        popup.Topper(LevelKit.kSadDog, 300);
        panel.m_titleLabel = popup.Title;
        var body = popup.Body;
        body.StarSlots(216);
        body.Heading("Lose_Failed");

        var boosters = body.Well(height: 350);
        // Holds both the label and the help button, which is pinned to its right edge, so resizing
        // this area later moves the button.
        var caption = boosters.Area(kSelectLabelWidth, 70).Pinned(Anchor.Top, -24, -58);
        panel.m_selectBoostersLabel = caption.Text(default, TextStyles.Body);
        panel.m_boosterIntroButton = caption.RoundButton("help", size: 70).Pinned(Anchor.Right);
        panel.m_preWarBoosterBarTransform = boosters.Area(height: 230).Pinned(Anchor.Bottom, 0, 132);
        panel.m_boosterItems = PreWarBoosterItemView.CreateBar(panel.m_preWarBoosterBarTransform);

        panel.m_playButton = body.Button("Lose_TryAgain", width: 600, icon: "retry").Breathing();
        // Taken before the booster intro is created, so the intro's images are not among those
        // collected here.
        panel.m_panelSkin = popup.Skinned();
        panel.m_preWarBoosterIntro = PreWarBoosterIntro.Create(popup);
    });
}
