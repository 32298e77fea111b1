namespace Morva;

/// <summary>The steps that the popups' video offers have in common.</summary>
public static class RewardVideos
{
    /// <summary>The page that stands for "any video".</summary>
    public const string kMainPage = "main";

    private const int kHintOrderStep = 50;

    public static bool IsReady => RewardVideoHelper.HasRewardVideo(kMainPage);

    /// <summary>Whether the last video was watched far enough to be rewarded.</summary>
    public static bool WasEarned => RewardVideoController.Instance.m_shouldReward;

    /// <summary>Starts a video, and gives the wait for its end.</summary>
    public static Wait Watch(string? page, WatchVideoSource source)
    {
        RewardVideoController.Instance.PlayVideo(page, source);
        return Wait.While(() => RewardVideoController.Instance.m_isWatchingVideo);
    }

    /// <summary>Says above a popup that no video is ready, unless that is being said already.</summary>
    public static IEnumerator<Wait> ShowNoVideoHintCo(Template<UINoVideoHint> template, Canvas popup)
    {
        yield return Wait.Frame;
        if (UINoVideoHint.s_showingCount <= 0)
        {
            var hint = template.Spawn(Scenes.Active.Root);
            hint.Setup(popup.Camera, popup.SortingOrder + kHintOrderStep);
            hint.Show();
        }
    }
}
