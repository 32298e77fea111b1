/*
 * Presents the gift in timed steps and answers Video or Close. StartCo waits for the popup to
 * open, plays the fan and then runs ShowButtonsCo, which fades in the watch button first and the
 * decline link later. Watching sets the Video code if the reward was earned; picking the booster
 * is left to the caller.
 */
namespace Morva.BubbleGameNS;

/// <summary>Offers a random booster for a video, before a level that the player keeps losing.</summary>
public sealed partial class RandomBoosterPanel : ChoicePanel<RandomBoosterPanel.CompletionCode>
{
    public enum CompletionCode
    {
        None,
        Video,
        Close,
    }

    public const string kVideoPage = "retry";

    private Button m_watchButton;
    private Button m_skipWatchButton;
    private FadeGroup m_buttonContainer;
    private ClipPlayer m_animation;

    protected override void OnStart()
    {
        base.OnStart();
        m_watchButton.Clicked += OnWatchClick;
        m_skipWatchButton.Clicked += OnNoThanksClick;
        // Keeps both buttons off the screen until ShowButtonsCo fades their container in.
        m_buttonContainer.Node.SetActive(false);
        StartRoutine(StartCo());
    }

    private IEnumerator<Wait> StartCo()
    {
        m_isBusy = true;
        yield return Wait.Frame;
        yield return Wait.Until(IsShowCompleted);
        yield return Wait.Frame;
        m_animation.Play();
        yield return Wait.Seconds(0.1f);
        // Cleared before the buttons appear, so the watch button can be used as soon as it shows.
        m_isBusy = false;
        yield return Wait.For(ShowButtonsCo());
    }

    /// <summary>The way out appears a second after the offer itself.</summary>
    private IEnumerator<Wait> ShowButtonsCo()
    {
        var fade = m_buttonContainer.FadeIn(0.25f);
        var decline = m_skipWatchButton.Node.Get<FadeGroup>();
        // The link shares the container's fade, so its own alpha hides it meanwhile. Pointer
        // blocking goes off too, or an invisible link could still be tapped.
        decline.Alpha = 0;
        decline.BlocksPointer = false;
        yield return Wait.Frame;
        MorvaAnalytics.Instance.DisplayPreWarRandomBoosterWithVideo();
        // The fade began above, so the report goes out while it runs; the one-second pause counts
        // from its end.
        yield return Wait.For(fade);
        yield return Wait.Seconds(1);
        decline.TweenAlpha(1, 0.35f);
        // Set as the link's fade begins, so it can be tapped before it is fully visible.
        decline.BlocksPointer = true;
    }

    private void OnWatchClick() => Begin(WatchVideoCo());

    private IEnumerator<Wait> WatchVideoCo()
    {
        m_isBusy = true;
        // The video is requested before the frame's wait, and the returned wait is kept so that
        // the click can be reported while it runs.
        var untilVideoEnds = RewardVideos.Watch(kVideoPage, WatchVideoSource.RandomBooster);
        yield return Wait.Frame;
        MorvaAnalytics.Instance.ClickPreWarRandomBoosterVideo();
        yield return untilVideoEnds;
        m_isBusy = false;
        // Without the reward the completion code is left alone, so the player can try again or
        // decline.
        if (RewardVideos.WasEarned)
        {
            m_completionCode = CompletionCode.Video;
        }
    }

    private void OnNoThanksClick() => Answer(CompletionCode.Close);
}
