/*
 * Builds the bar above the board and gives the rest of UITopBar its images, labels and sprites.
 * Create lays the background and garland, then a row that AddGoal and AddStarsAndScore fill. Both
 * sprites of each tight and loose pair are loaded here, because SetSize chooses between them by
 * the bar's height.
 */
namespace Morva.BubbleGameNS;

public sealed partial class UITopBar
{
    private const float kPlateHeight = 0.38f;

    public static UITopBar Create()
    {
        var node = new Node("TopBar") { Layer = PhysicsLayers.NumberOf(BubbleGame.kTopBarLayer) };
        var bar = node.Pivoted(Anchor.Top).Pinned(Anchor.Top).Add(new UITopBar
        {
            m_canvasGroup = node.Add<FadeGroup>(),
            m_starBarFrameSprite_tight = Sprite.Load("hud/plate_tight"),
            m_starBarFrameSprite_losse = Sprite.Load("hud/plate_loose"),
            m_starBarProgressFrameSprite_tight = Sprite.Load("hud/track_tight"),
            m_starBarProgressFrameSprite_loose = Sprite.Load("hud/track_loose"),
            m_gameTargetClearAllColorSprite = Sprite.Load("hud/goal_bubbles"),
            m_gameTargetCollectColorSprite = Sprite.Load("items/gem"),
        });

        // The trim and its shadow hang below the bar, in the gap that the board keeps from it.
        node.Art("hud/top_bar").Stretched(new Insets(0, 0, 0, -0.12f));
        var garland = node.Art("hud/garland").Pinned(Anchor.BottomLeft, 0, -0.02f).Sized(0, 0.22f);
        // With anchors on both bottom corners, the width of 0 is measured against the bar's own,
        // so the garland spans the bar at whatever width SetSize gives it.
        garland.Node.AnchorMax = Anchor.BottomRight;
        bar.m_grassBackgroundTransform = garland.Node;

        // Pinned to the bottom, so height added as top padding opens above the row.
        var row = node.AddChild("Row").Pinned(Anchor.Bottom, 0, 0.32f);
        bar.AddGoal(row.AddChild("Goal").At(-2.04f, 0));
        bar.AddStarsAndScore(row);
        return bar;
    }

    private void AddGoal(Node goal)
    {
        goal.Art("hud/plate_tight").Sized(1.2f, kPlateHeight);
        m_gameTargetImage = goal.Art(m_gameTargetClearAllColorSprite).At(-0.5f, 0).Sized(0.5f, 0.5f);
        // SetupTarget may swap in the gem sprite, which must fit the same square without being
        // distorted.
        m_gameTargetImage.KeepAspect = true;
        // Gems fly to the goal's picture itself, so moving the picture moves their target.
        m_dropPointTransform = m_gameTargetImage.Node;
        m_gameTargetLabel = goal.Number("GoalCount", 0.26f).At(0.14f, 0).Sized(0.76f, kPlateHeight);
    }

    private void AddStarsAndScore(Node row)
    {
        m_starBarProgessFrameImage = row.Art(m_starBarProgressFrameSprite_tight).At(-0.04f, 0).Sized(2.5f, 0.24f);
        m_scoreProgressbar = m_starBarProgessFrameImage.Node.AddChild(UIScoreProgressBar.Create())
            .Stretched(new Insets(0.035f));

        m_starBarFrameImage = row.Art(m_starBarFrameSprite_tight).At(2.12f, 0).Sized(1.28f, kPlateHeight);
        var score = m_starBarFrameImage.Node.Number("Score", 0.24f).Stretched(new Insets(0.1f, 0));
        score.Style = score.Style with { Color = Color.Hex(0xfff6c8), BottomColor = Color.Hex(0xffc928) };
        // UIScore looks for this component on its own node when it starts, so both must sit on the
        // score's node.
        score.Node.Add(new UINumberAnimation { m_label = score });
        score.Node.Add<UIScore>();
    }
}
