/*
 * Builds the display's node tree and fills in the fields that the rest of BubbleHud works with.
 * Create hangs the top bar on the canvas, then a bottom node that carries the turret's buttons,
 * the video offer and the two corner bars, so SetupLayout can place them all by moving that one
 * node. The pause and video clicks are attached later, in OnStart.
 */
namespace Morva.BubbleGameNS;

public sealed partial class BubbleHud
{
    /// <summary>Less than the unit that a bar slides, so that it leaves the screen.</summary>
    private const float kBarWidth = 0.96f;

    public static BubbleHud Create()
    {
        var hud = HudParts.Canvas("Display", SceneSorting.kDisplay).Stretched().Add<BubbleHud>();
        hud.m_topBar = hud.Node.AddChild(UITopBar.Create());

        var bottom = hud.m_bottomRectTransform = hud.Node.AddChild("Bottom")
            .Pivoted(Anchor.Bottom).Pinned(Anchor.Bottom);
        hud.m_dogButton = bottom.AddNode(new Button(), "DogButton").Sized(0.9f, 1);
        hud.m_swapButton = bottom.AddNode(new Button(), "SwapButton").Sized(1.5f, 1.15f);
        hud.m_cancelBoosterButton = bottom.ArtButton("CancelBoosterButton", "hud/cancel_button").Hidden();
        hud.m_addBubbleWithVideoButton = bottom.AddChild(AddBubbleWithVideoButton.Create())
            .Pinned(Anchor.TopLeft, 0.48f, -0.85f);

        hud.m_leftBarRectTransform = AddBar(bottom, "LeftBar", Anchor.BottomLeft);
        hud.m_pauseButton = hud.m_leftBarRectTransform.ArtButton("PauseButton", "hud/pause_button");

        hud.m_rightBarRectTransform = AddBar(bottom, "RightBar", Anchor.BottomRight);
        hud.AddLevelSign(hud.m_rightBarRectTransform);
        return hud;
    }

    /// <summary>
    /// Pivot and pin share one corner, so an offset of zero is the bar's resting place and
    /// SlideBars only has to change x.
    /// </summary>
    private static Node AddBar(Node parent, string name, Vector2 corner) =>
        parent.AddChild(name).Pivoted(corner).Pinned(corner).Sized(kBarWidth, 1);

    private void AddLevelSign(Node bar)
    {
        bar.Art("hud/level_sign");
        bar.Number("LevelCaption", 0.16f).Saying("LevelShort").At(0, 0.15f).Sized(0.6f, 0.2f);
        m_levelLabel = bar.Number("LevelNumber", 0.25f).At(0, -0.08f).Sized(0.58f, 0.32f);
    }
}
