/*
 * Builds the sale popup and hands its moving parts to the panel's fields. The pages sit side by
 * side in a strip that scrolls inside a masked view, with arrow buttons, a timer in the footer and
 * snow behind. The pages are still hidden and empty here; MainCo fills and shows them after the
 * panel starts.
 */
using MrvGame;

namespace Morva;

public sealed partial class ChristmasPromotionPanel
{
    private const float kPageHeight = 1130;

    public static ChristmasPromotionPanel Create() =>
        Kit.Popup<ChristmasPromotionPanel>("Christmas_Title", (panel, popup) =>
        {
            popup.Topper("christmas/dog_santa", 320);
            Node content = popup.Body.Area(0, kPageHeight).Named("Packs");
            panel.m_contentCanvasGroup = content.Add<FadeGroup>();

            Node view = content.Area(0, kPageHeight).Named("Pages");
            view.Add(new Mask());
            // The strip is pivoted on its left edge and moved left by half the view, so the first
            // page starts at the view's edge: -400 for a view 800 wide.
            Node strip = view.AddNode(new HorizontalPageLayoutGroup(), "Strip").Pivoted(Anchor.Left)
                .At(-view.Size.X / 2, 0).Node;
            panel.m_scrollSnap = view.Add(new PageScrollRect { Content = strip });
            // The order here is the order of swiping, and must match the order in the strip, since
            // TurnPage uses the count of this list.
            panel.m_pages =
            [
                Page(ChristmasPromotionName.Newbie, "christmas/pack_stocking"),
                Page(ChristmasPromotionName.Basic, "christmas/pack_tree"),
                Page(ChristmasPromotionName.Enhance, "christmas/pack_sleigh"),
            ];

            panel.m_prevPageButton = content.RoundButton("chevron_left", Tone.Red).Named("PreviousPageButton")
                .Pinned(Anchor.Left, -50, 60);
            panel.m_nextPageButton = content.RoundButton("chevron_right", Tone.Red).Named("NextPageButton")
                .Pinned(Anchor.Right, 50, 60);
            panel.m_timerLabel = popup.Footer(100).Timer(340, 80).Label;
            popup.Content.AddNode(Snowfall(), "Snow").Node.MoveToBack();

            // Gives each page the full size of the view, so that one page fills it at rest.
            ChristmasPromotionPage Page(ChristmasPromotionName name, string art) =>
                ChristmasPromotionPage.Create(strip, view.Size, name, art);
        }, Theme.Christmas);

    /// <summary>
    /// Each flake fades in over the first fifth of its life and out over the last: 0.8 each for a
    /// lifetime of 4.
    /// </summary>
    private static ParticleEmitter Snowfall() => new()
    {
        Sprites = [Sprite.Load("fx/dot")],
        PlayOnEnable = true,
        Loops = true,
        Duration = 1,
        Rate = 24,
        Area = Canvas.ReferenceSize,
        Lifetime = (2, 4),
        Size = (10, 24),
        Direction = (255, 280),
        Speed = (70, 140),
        AlphaOverLife = new Curve((0, 0), (0.2f, 0.9f), (0.8f, 0.9f), (1, 0)),
    };
}
