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

    public Node m_leftBarTransform;
    public Node m_rightBarTransform;

    /// <summary>The area below the top bar; the top row must rise past its upper edge to leave the screen.</summary>
    public Node m_entryIconCanvasTransform;

    private LevelMap m_levelMap;
    private Routine? m_slide;
    private bool m_uiIsShow = true;
    private float m_velocitySlowdownTime;
    private bool m_enableAutoHideUI;

    public bool m_isAnimating => m_slide is { IsRunning: true };

    public void EnableAutoHideUI(bool enable) => m_enableAutoHideUI = enable;

    public void ShowUI(bool instant) => SetShown(true, instant);

    public void HideUI(bool instant) => SetShown(false, instant);

    protected override void OnCreate() =>
        m_levelMap = LevelMap.Instance ?? throw new InvalidOperationException("The bars are on no map.");

    protected override void OnLateUpdate()
    {
        if (!m_levelMap.m_isSetup || !m_enableAutoHideUI || m_isAnimating)
            return;

        var speed = Math.Abs(m_levelMap.m_hud.m_worldScroller.Velocity.Y);
        var isResting = !m_levelMap.m_isFocusingLevel && speed <= kRestingSpeed;
        m_velocitySlowdownTime = isResting ? m_velocitySlowdownTime + Time.Delta : 0;
        if (m_levelMap.m_isFocusingLevel || speed >= kHidingSpeed)
            HideUI(instant: false);
        else if (m_velocitySlowdownTime > kRestSeconds)
            ShowUI(instant: false);
    }

    private void SetShown(bool isShown, bool instant)
    {
        if (m_uiIsShow == isShown)
            return;

        m_uiIsShow = isShown;
        m_slide?.Stop();
        foreach (var (bar, hiddenPlace) in Bars())
        {
            Tween.StopAll(bar);
            if (instant)
                bar.AnchoredPosition = isShown ? Vector2.Zero : hiddenPlace;
        }

        if (!instant)
            m_slide = StartRoutine(SlideCo(isShown));
    }

    private IEnumerator<Wait> SlideCo(bool isShown)
    {
        yield return Wait.Frame;
        foreach (var (bar, hiddenPlace) in Bars())
        {
            bar.TweenAnchoredPosition(isShown ? Vector2.Zero : hiddenPlace, kSlideSeconds)
                .Eased(isShown ? Ease.OutQuad : Ease.InQuad);
        }

        yield return Wait.While(() => Tween.IsAnimating(m_leftBarTransform) || Tween.IsAnimating(m_rightBarTransform));
    }

    private (Node bar, Vector2 hiddenPlace)[] Bars()
    {
        var topBar = m_levelMap.m_hud.m_topBarTransform;
        var topRow = m_levelMap.m_hud.m_contentTopContainer;
        return
        [
            (m_leftBarTransform, new Vector2(-kSideTravel, 0)),
            (m_rightBarTransform, new Vector2(kSideTravel, 0)),
            (topBar, new Vector2(0, topBar.Size.Y)),
            (topRow, new Vector2(0, topRow.Size.Y - m_entryIconCanvasTransform.OffsetMax.Y)),
        ];
    }
}
