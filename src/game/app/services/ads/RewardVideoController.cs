namespace Morva;

/// <summary>
/// Plays one rewarded video at a time. An offer calls <see cref="PlayVideo"/>, waits while
/// <see cref="m_isWatchingVideo"/> is set and pays if <see cref="m_shouldReward"/> is set then.
/// </summary>
public sealed class RewardVideoController : Singleton<RewardVideoController>
{
    /// <summary>How long the host may take to bring the video up.</summary>
    private const float kStartUpSeconds = 3f;

    /// <summary>After this long, a reward counts although the host still shows the video's end card.</summary>
    private const float kEarliestBreakSeconds = 7f;

    /// <summary>How long after the video's end its reward may still be announced.</summary>
    private const float kGraceSeconds = 0.2f;

    private const int kFirstViewMark = 5;
    private const int kSecondViewMark = 10;

    public Node m_loadingCanvas;

    private float m_videoWatchTime;

    /// <summary>When the last rewarded video ended, in real seconds since the start.</summary>
    public static float s_lastTimeWatchVideoTime { get; private set; }

    public bool m_isWatchingVideo { get; private set; }

    /// <summary>The last video earned its reward.</summary>
    public bool m_shouldReward { get; private set; }

    private static PlatformSupport Host => PlatformSupport.Instance;

    public static RewardVideoController Create()
    {
        var node = new Node(nameof(RewardVideoController));
        var cover = node.AddChild(WaitingCover.Create("VideoLoadingCover", "Waiting_Video"));
        return node.Add(new RewardVideoController { m_loadingCanvas = cover });
    }

    public void PlayVideo(string? page, WatchVideoSource source)
    {
        if (!m_isWatchingVideo)
        {
            StartRoutine(PlayVideoCo(RewardVideoHelper.PageOrDefault(page), source));
        }
    }

    protected override void OnEnable()
    {
        m_videoWatchTime = 0f;
        m_isWatchingVideo = false;
    }

    protected override void OnStart()
    {
        m_loadingCanvas.SetActive(false);
        s_lastTimeWatchVideoTime = float.MinValue;
    }

    private static void CountViewByNetwork()
    {
        string? network = Host.GetLastRewardVideoName();
        var counts = GameStorage.GetData().adTrackData ??= new GameStorage.AdTrackData();
        Log.Info($"TrackAd name:{network}, admob:{counts.playAdmobVideoCount}, fb:{counts.playFbVideoCount}");

        var tracker = AdjustTracker.Instance;
        switch (network)
        {
            case "admob":
                ReportMarks(
                    ++counts.playAdmobVideoCount, tracker.TrackWatchAdmob5Times, tracker.TrackWatchAdmob10Times);
                break;
            case "facebook":
                ReportMarks(++counts.playFbVideoCount, tracker.TrackWatchFb5Times, tracker.TrackWatchFb10Times);
                break;
        }
    }

    private static void ReportMarks(int viewsToday, Action reportFirst, Action reportSecond)
    {
        if (viewsToday >= kFirstViewMark)
        {
            reportFirst();
        }

        if (viewsToday >= kSecondViewMark)
        {
            reportSecond();
        }
    }

    private static void OnRewarded(WatchVideoSource source)
    {
        s_lastTimeWatchVideoTime = Time.UnscaledNow;
        CountViewByNetwork();
        MorvaAnalytics.Instance.PlayVideo(source.ToString());
        GameSceneManager.Instance.m_currentScene?.OnRewardVideoComplete();
    }

    private IEnumerator<Wait> PlayVideoCo(string page, WatchVideoSource source)
    {
        m_videoWatchTime = 0f;
        m_shouldReward = false;
        SetWatching(true);
        yield return Wait.Frame;
        if (RewardVideoHelper.HasRewardVideo(page) && !RewardVideoHelper.IsPlayingVideo())
        {
            yield return Wait.For(WatchCo(page, source));
        }

        SetWatching(false);
    }

    private void SetWatching(bool isWatching)
    {
        m_isWatchingVideo = isWatching;
        m_loadingCanvas.SetActive(isWatching);
    }

    /// <summary>
    /// Goes by the wall clock, since a phone runs no frames while its video plays; by the frames if that is set back.
    /// </summary>
    private IEnumerator<Wait> WatchCo(string page, WatchVideoSource source)
    {
        yield return Wait.Frame;
        var (start, startOfFrames) = (Clock.UtcNow, Time.UnscaledNow);
        TimeSpan Elapsed() =>
            Clock.UtcNow >= start ? Clock.UtcNow - start : TimeSpan.FromSeconds(Time.UnscaledNow - startOfFrames);

        Log.Info("CheckPlayStateCoroutine PlayRewardVideo");
        RewardVideoHelper.PlayRewardVideo(page, source.ToString());
        yield return Wait.Frame;
        yield return Wait.Frame;

        if (!Runtime.IsEditor)
        {
            yield return Wait.While(() => Elapsed().TotalSeconds <= kStartUpSeconds && !Host.IsVideoReward());
        }

        Log.Info($"is playing video: {Host.IsPlayingVideo()}, waitTime:{Elapsed().TotalSeconds}");
        while (Host.IsPlayingVideo())
        {
            if (Elapsed().TotalSeconds >= kEarliestBreakSeconds && Host.IsVideoReward())
            {
                Log.Info("Break early, video is rewarded");
                break;
            }

            Log.Info("CheckPlayStateCoroutine Wait 2");
            yield return Wait.Frame;
        }

        float graceEnd = Time.UnscaledNow + kGraceSeconds;
        yield return Wait.Until(() => Host.IsVideoReward() || Time.UnscaledNow >= graceEnd);

        m_videoWatchTime += Elapsed().Seconds;
        m_shouldReward = Host.IsVideoReward();
        Log.Info($"isReward:{m_shouldReward}, watch time={m_videoWatchTime}");
        if (m_shouldReward)
        {
            OnRewarded(source);
        }
    }
}
