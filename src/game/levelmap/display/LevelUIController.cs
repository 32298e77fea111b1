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
    private readonly Vector2[] m_to = new Vector2[kBarCount];

    // Made on the first call and kept, as every swipe of the map hides and shows the bars.
    private readonly Tween?[] m_slides = new Tween?[kBarCount];
    private LevelMap m_levelMap;
    private bool m_uiIsShow = true;
    private float m_velocitySlowdownTime;
    private bool m_enableAutoHideUI;

    // The bars set off at the end of the frame after the one that tells them to; until then this is the frame that told
    // them.
    private int m_slideCallFrame = -1;
    private Ease m_slideEase;

    public bool m_isAnimating =>
        m_slideCallFrame >= 0 || Array.Exists(m_slides, static slide => slide is { IsRunning: true });

    public void EnableAutoHideUI(bool enable) => m_enableAutoHideUI = enable;

    public void ShowUI(bool instant) => SetShown(true, instant);

    public void HideUI(bool instant) => SetShown(false, instant);

    protected override void OnCreate() =>
        m_levelMap = LevelMap.Instance ?? throw new InvalidOperationException("The bars are on no map.");

    protected override void OnLateUpdate()
    {
        if (m_slideCallFrame >= 0 && Time.Frame > m_slideCallFrame)
        {
            SetOff();
        }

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
        if (m_slideCallFrame >= 0)
        {
            SetOff();
        }

        Array.ForEach(m_slides, static slide => slide?.Stop(complete: true));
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
            m_slides[i] ??= m_bars[i].ReusableAnchoredPositionTween();
        }

        m_slideEase = isShown ? Ease.OutQuad : Ease.InQuad;
        m_slideCallFrame = instant ? -1 : Time.Frame;
        if (instant)
        {
            for (var i = 0; i < kBarCount; i++)
            {
                m_bars[i].AnchoredPosition = m_to[i];
            }
        }
    }

    private void SetOff()
    {
        m_slideCallFrame = -1;
        for (var i = 0; i < kBarCount; i++)
        {
            m_slides[i]!.Restart(m_to[i], kSlideSeconds).Eased(m_slideEase);
        }
    }
}
