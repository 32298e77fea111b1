namespace Morva;

// A panel is animated by a state animator on its node, failing that by a clip player, or not at all.
public partial class UIPanel
{
    public const string s_defaultShowName = "Show";
    public const string s_defaultHideName = "Hide";

    // An instant opening poses the clip at this time, which is its end for every clip that is no longer.
    private const float kInstantShowSeconds = 1;

    private string m_showName = s_defaultShowName;
    private string m_hideName = s_defaultHideName;

    protected StateAnimator? m_panelAnimator { get; private set; }

    protected ClipPlayer? m_panelAnimation { get; private set; }

    public bool IsAnimationShow() => m_panelAnimator?.State == m_showName;

    /// <summary>Names the animator's state that opens the panel.</summary>
    public void SetAnimationOpenName(string openName) => m_showName = openName;

    /// <summary>Names the animator's state that closes the panel.</summary>
    public void SetAnimationCloseName(string closeName) => m_hideName = closeName;

    private void FindAnimationSources()
    {
        m_panelAnimator = Node.Find<StateAnimator>();
        m_panelAnimator?.KeepsState = true;
        m_panelAnimation = Node.Find<ClipPlayer>();
    }

    private void StartShowAnimation(bool instant)
    {
        if (m_panelAnimator != null)
        {
            PlayIfPresent(m_panelAnimator, m_showName, normalizedTime: instant ? 1 : 0);
        }
        else if (instant)
        {
            m_panelAnimation?.Find(s_defaultShowName)?.Sample(kInstantShowSeconds);
        }
        else
        {
            PlayIfPresent(m_panelAnimation, s_defaultShowName);
        }
    }

    private void StartHideAnimation()
    {
        if (m_panelAnimator != null)
        {
            PlayIfPresent(m_panelAnimator, m_hideName);
        }
        else
        {
            PlayIfPresent(m_panelAnimation, s_defaultHideName);
        }
    }

    private static void PlayIfPresent(Animation? source, string name, float normalizedTime = 0)
    {
        if (source?.Find(name) != null)
        {
            source.Play(name, normalizedTime);
        }
    }

    private bool IsStillAnimating(string stateName)
    {
        if (m_panelAnimator is { } animator && animator.HasState(stateName))
        {
            return Enabled && (animator.State != stateName || animator.NormalizedTime < 1);
        }

        return m_panelAnimation is { IsPlaying: true };
    }

    private void AnimateWhilePaused()
    {
        if (Time.Scale == 0
            && m_panelAnimation is { IsPlaying: true, Unscaled: false }
            && m_panelAnimation.Current?.Name is s_defaultShowName or s_defaultHideName)
        {
            m_panelAnimation.Advance(Time.UnscaledDelta);
        }
    }
}
