/*
 * Objects ask for the ad banner or withdraw their request, and the host's banner is touched only
 * from the late update. RequestShow and RequestHide merely edit a list and lengthen a countdown of
 * frames; once that has run out, OnLateUpdate either takes the banner down or serves the last
 * request in the list. A request stays in force until its object withdraws it, so withdrawing the
 * newest one hands the banner back to the one before.
 */
namespace Morva;

/// <summary>Keeps the host's banner in step with the newest of the requests that objects have made for one.</summary>
public sealed class AdBannerController : Singleton<AdBannerController>
{
    // Requests come and go in bursts while a scene changes; the pauses keep the banner from flickering.
    private const int kPauseFramesAtStart = 5;
    private const int kPauseFramesAfterRequest = 2;
    private const int kPauseFramesAfterWithdrawal = 6;
    private const float kRetrySeconds = 5f;

    private readonly List<Context> m_contexts = [];
    private bool m_currentIsTop;
    /// <summary>
    /// Late updates still to be skipped. Requests add to it instead of resetting it, so two new
    /// ones in one frame cost four frames.
    /// </summary>
    private int m_forceDontCheckInFrame;
    private float m_nextTryShowBannerTime;

    public enum State
    {
        Hide,
        WaitForAvailable,
        Show,
    }

    public State m_state { get; private set; }

    public Context? FindRequest(Node who) => m_contexts.Find(context => context.gameObject == who);

    public void RequestShow(Node who, bool top)
    {
        var request = new Context(who, top);
        // Repeating the sole request changes nothing and costs no pause. With others in the list,
        // a repeat puts the object at the end and so makes it the newest.
        if (m_contexts is [var only] && only == request)
        {
            return;
        }

        m_contexts.RemoveAll(context => context.gameObject == who);
        m_contexts.Add(request);
        m_forceDontCheckInFrame += kPauseFramesAfterRequest;
    }

    public void RequestHide(Node who)
    {
        if (FindRequest(who) is { } request)
        {
            m_contexts.Remove(request);
            m_forceDontCheckInFrame += kPauseFramesAfterWithdrawal;
        }
    }

    protected override void OnStart() => m_forceDontCheckInFrame = kPauseFramesAtStart;

    protected override void OnLateUpdate()
    {
        if (m_forceDontCheckInFrame > 0)
        {
            m_forceDontCheckInFrame--;
        }
        else if (m_contexts.Count == 0 || AdRemoveHelper.s_isAdRemoved
            || AppResource.Instance.IsShowingIapLoadingView())
        {
            TakeDown();
        }
        else
        {
            Serve(m_contexts[^1]);
        }
    }

    private void Serve(Context request)
    {
        switch (m_state)
        {
            // This only hides: the state becomes Hide, and a later update shows the banner at the
            // other edge.
            case State.Show when m_currentIsTop != request.top:
                TakeDown();
                break;
            case State.Hide:
            // The time limit binds this label alone; from Hide a try is made at once.
            case State.WaitForAvailable when Time.UnscaledNow >= m_nextTryShowBannerTime:
                TryShow(request.top);
                break;
        }
    }

    private void TryShow(bool top)
    {
        if (NetworkHelper.HasInternet() && PlatformSupport.Instance.HasBanner())
        {
            m_state = State.Show;
            m_currentIsTop = top;
            PlatformSupport.Instance.ShowBanner(top);
        }
        else
        {
            m_state = State.WaitForAvailable;
            m_nextTryShowBannerTime = Time.UnscaledNow + kRetrySeconds;
        }
    }

    private void TakeDown()
    {
        if (m_state == State.Show)
        {
            PlatformSupport.Instance.HideBanner();
        }

        m_state = State.Hide;
    }

    /// <summary>One object's request for a banner at the top or at the bottom.</summary>
    public sealed record Context(Node gameObject, bool top);
}
