/*
 * Chooses the scenery for a level's difficulty and scales it to the view. SetupTheme sets the
 * sprites first and then calls SetupLayout, which measures the picture just chosen. The layout
 * reads the stage's bounds, so the stage must have been built before either call.
 */
namespace Morva.BubbleGameNS;

/// <summary>The scenery behind the board, and the ground that the turret stands on.</summary>
public sealed partial class Background : Component
{
    /// <summary>How far the picture reaches below the board's area. The ground covers the rest.</summary>
    private const float kOverhang = 1;

    private WorldSprite m_renderer;
    private Sprite m_normalModeSprite;
    private Sprite m_hardModeSprite;
    private WorldSprite m_groundRenderer;
    private Sprite m_normalGroundSprite;
    private Sprite m_hardGroundSprite;
    private DriftingClouds m_clouds;

    public void SetupTheme(bool isHard)
    {
        var custom = BubbleGame.Instance.m_gameContext.useCustomBackground
            ? WindowsCustomBackground.backgroundSprite
            : null;
        m_renderer.Sprite = custom ?? (isHard ? m_hardModeSprite : m_normalModeSprite);
        m_groundRenderer.Sprite = isHard ? m_hardGroundSprite : m_normalGroundSprite;
        m_clouds.Node.SetActive(custom == null);
        m_clouds.SetNight(isHard);
        SetupLayout();
    }

    public void SetupLayout()
    {
        var stage = BubbleGame.Instance.m_stage;
        var world = stage.m_worldBounds;
        float lowerEdge = stage.m_boardWorldBounds.Bottom - kOverhang;
        float height = world.Top - lowerEdge;

        var picture = (m_renderer.Sprite ?? m_normalModeSprite).Size;
        // The larger ratio fills both directions and lets the rest overhang. For an area of 6 by
        // 10 and a picture of 3 by 4, the ratios are 2 and 2.5, so the picture becomes 7.5 by 10.
        m_renderer.At(0, lowerEdge + height / 2).Scaled(MathF.Max(world.Width / picture.X, height / picture.Y));

        var ground = m_normalGroundSprite.Bounds;
        // Heights here run downward from the ground's pivot, so both are negative and their
        // quotient is positive: -3 / -1.5 gives 2. The normal sprite is measured in hard mode too,
        // so both grounds get the same scale.
        float groundScale = MathF.Max(world.Width / ground.Width, (world.Bottom - lowerEdge) / ground.Bottom);
        m_groundRenderer.At(0, lowerEdge).Scaled(groundScale);
        m_clouds.At(0, stage.m_boardWorldBounds.Bottom).Sized(world.Width, 0);
    }
}
