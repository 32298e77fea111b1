namespace Morva.LevelMapNS;

/// <summary>
/// Slides the display's bars out of the way while the map scrolls fast, and back when it has settled.
/// </summary>
public sealed class LevelUIController : Component
{
    private const float kSideTravel = 300;
    private const float kSlideSeconds = 0.25f;
    private const float kRestingSpeed = 0.1f;
    private const float kHidingSpeed = 2;
    private const float kRestSeconds = 0.2f;
    private const int kBarCount = 4;

    public Node m_leftBarTransform;
    public Node m_rightBarTransform;

    /// <summary>The area below the top bar; the top row must rise past its upper edge to leave the screen.</summary>
    public Node m_entryIconCanvasTransform;

    private readonly Node[] m_bars = new Node[kBarCount];
    private readonly Vector2[] m_from = new Vector2[kBarCount];
    private readonly Vector2[] m_to = new Vector2[kBarCount];
    private LevelMap m_levelMap;
    private bool m_uiIsShow = true;
    private float m_velocitySlowdownTime;
    private bool m_enableAutoHideUI;

    // The bars slide here rather than by tweens, so that a swipe of the map makes no garbage. The time is below 0
    // in the frame before they set off.
    private bool m_isSliding;
    private float m_slideTime;
    private Ease m_slideEase;

    public bool m_isAnimating => m_isSliding;

    public void EnableAutoHideUI(bool enable) => m_enableAutoHideUI = enable;

    public void ShowUI(bool instant) => SetShown(true, instant);

    public void HideUI(bool instant) => SetShown(false, instant);

    protected override void OnCreate() =>
        m_levelMap = LevelMap.Instance ?? throw new InvalidOperationException("The bars are on no map.");

    protected override void OnUpdate()
    {
        if (!m_isSliding)
        {
            return;
        }

        if (m_slideTime < 0)
        {
            m_slideTime = 0;
            for (var i = 0; i < kBarCount; i++)
            {
                m_from[i] = m_bars[i].AnchoredPosition;
            }

            return;
        }

        m_slideTime += Time.Delta;
        PlaceBars(Math.Min(m_slideTime / kSlideSeconds, 1));
    }

    protected override void OnLateUpdate()
    {
        if (!m_levelMap.m_isSetup || !m_enableAutoHideUI || m_isAnimating)
        {
            return;
        }

        var speed = Math.Abs(m_levelMap.m_hud.m_worldScroller.Velocity.Y);
        var isResting = !m_levelMap.m_isFocusingLevel && speed <= kRestingSpeed;
        m_velocitySlowdownTime = isResting ? m_velocitySlowdownTime + Time.Delta : 0;
        if (m_levelMap.m_isFocusingLevel || speed >= kHidingSpeed)
        {
            HideUI(instant: false);
        }
        else if (m_velocitySlowdownTime > kRestSeconds)
        {
            ShowUI(instant: false);
        }
    }

    // Bars that are hidden while they slide are in place when they show again.
    protected override void OnDisable()
    {
        if (m_isSliding)
        {
            PlaceBars(1);
        }
    }

    private void SetShown(bool isShown, bool instant)
    {
        if (m_uiIsShow == isShown)
        {
            return;
        }

        m_uiIsShow = isShown;
        var topBar = m_levelMap.m_hud.m_topBarTransform;
        var topRow = m_levelMap.m_hud.m_contentTopContainer;
        (m_bars[0], m_to[0]) = (m_leftBarTransform, new Vector2(-kSideTravel, 0));
        (m_bars[1], m_to[1]) = (m_rightBarTransform, new Vector2(kSideTravel, 0));
        (m_bars[2], m_to[2]) = (topBar, new Vector2(0, topBar.Size.Y));
        (m_bars[3], m_to[3]) = (topRow, new Vector2(0, topRow.Size.Y - m_entryIconCanvasTransform.OffsetMax.Y));
        for (var i = 0; i < kBarCount; i++)
        {
            Tween.StopAll(m_bars[i]);
            m_to[i] = isShown ? Vector2.Zero : m_to[i];
        }

        (m_isSliding, m_slideTime, m_slideEase) = (true, -1, isShown ? Ease.OutQuad : Ease.InQuad);
        if (instant)
        {
            PlaceBars(1);
        }
    }

    private void PlaceBars(float progress)
    {
        for (var i = 0; i < kBarCount; i++)
        {
            m_bars[i].AnchoredPosition = progress >= 1
                ? m_to[i]
                : Vector2.Lerp(m_from[i], m_to[i], m_slideEase.At(progress));
        }

        m_isSliding = progress < 1;
    }
}
