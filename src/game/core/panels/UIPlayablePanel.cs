/*
 * Starts an opening or closing clip on request, then polls the clip player to learn when it has
 * ended. Show and Hide go through Play, which sets the state at once; OnUpdate later raises the
 * matching completion hook. Until then m_isAnimationCompleted stays false.
 */
namespace Morva;

/// <summary>A panel outside the popup stack that shows and hides by playing one of two clips on its node.</summary>
public class UIPlayablePanel : Component
{
    public enum State
    {
        None = 0,
        Open = 1,
        Close = 2,
    }

    public Clip m_openPlayableAsset;
    public Clip m_closePlayableAsset;

    private ClipPlayer m_playableDirector;

    public bool m_isAnimationCompleted { get; private set; }

    public State m_state { get; private set; }

    public void Show()
    {
        // The state names the target, so Show during a hide goes from Close to Open at once, and
        // the interrupted hide never reaches OnHideCompleted.
        if (m_state != State.Open)
        {
            // First, as a first activation runs the creation hook, which resets the state.
            Node.SetActive(true);
            Play(State.Open, m_openPlayableAsset);
            OnShow();
        }
    }

    public void Hide()
    {
        if (m_state != State.Close)
        {
            Play(State.Close, m_closePlayableAsset);
            OnHide();
        }
    }

    protected virtual void OnBeforePlay() { }

    protected virtual void OnShow() { }

    protected virtual void OnShowCompleted() { }

    protected virtual void OnHide() { }

    /// <summary>
    /// The node is switched off here, so an override that skips the base leaves it active.
    /// </summary>
    protected virtual void OnHideCompleted()
    {
        ClearPlayer();
        Node.SetActive(false);
    }

    /// <summary>Called in every frame of a clip.</summary>
    protected virtual void OnAnimationUpdate() { }

    protected override void OnCreate()
    {
        ClearPlayer();
        m_state = State.None;
    }

    protected override void OnUpdate()
    {
        if (m_isAnimationCompleted || m_state == State.None)
        {
            return;
        }

        OnAnimationUpdate();
        if (m_playableDirector.IsPlaying)
        {
            return;
        }

        // Set before the hook, since a hook that calls Show or Hide clears it for the new clip,
        // which would otherwise never complete.
        m_isAnimationCompleted = true;
        if (m_state == State.Open)
        {
            OnShowCompleted();
        }
        else
        {
            OnHideCompleted();
        }
    }

    private void Play(State state, Clip clip)
    {
        m_isAnimationCompleted = false;
        m_state = state;
        // Runs with the new state but before the player is emptied, so clips added by this hook
        // are dropped.
        OnBeforePlay();
        ClearPlayer();
        m_playableDirector.Clips.Add(clip);
        m_playableDirector.Play();
    }

    private void ClearPlayer()
    {
        m_playableDirector = Node.GetOrAdd<ClipPlayer>();
        m_playableDirector.Default = null;
        m_playableDirector.Stop();
        m_playableDirector.Clips.Clear();
    }
}
