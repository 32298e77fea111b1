/*
 * Answers whether a rewarded video can be played, and passes the order to play one on to the host.
 * The last answer is kept with its page and time in static fields, which HasRewardVideo renews,
 * HasRewardVideoInCached reads and PlayRewardVideo spoils.
 */
namespace Morva;

/// <summary>Asks the host about rewarded videos. To play one, use <see cref="RewardVideoController"/>.</summary>
public static class RewardVideoHelper
{
    private const float kCacheSeconds = 1f;

    private static string? s_lastCheckHasVideoPageName;
    private static float s_lastCheckHasVideoTime;
    private static bool s_lastCheckHasVideoResult;

    /// <summary>Raised with the page name just before the host is asked to play.</summary>
    public static event Action<string>? s_onClickRewardVideoEvent;

    public static bool HasRewardVideo(string page)
    {
        s_lastCheckHasVideoPageName = page;
        s_lastCheckHasVideoTime = Time.UnscaledNow;
        s_lastCheckHasVideoResult =
            Runtime.IsEditor || (NetworkHelper.HasInternet() && PlatformSupport.Instance.HasRewardVideo(page));
        return s_lastCheckHasVideoResult;
    }

    /// <summary>
    /// A hit leaves the stored time alone, so no answer is reused once it is more than a second
    /// old. Only one page is remembered; asking for another replaces it.
    /// </summary>
    public static bool HasRewardVideoInCached(string page) =>
        page == s_lastCheckHasVideoPageName && Time.UnscaledNow - s_lastCheckHasVideoTime <= kCacheSeconds
            ? s_lastCheckHasVideoResult
            : HasRewardVideo(page);

    public static bool IsPlayingVideo() => PlatformSupport.Instance.IsPlayingVideo();

    public static void PlayRewardVideo(string? page, string source)
    {
        int countToday = ++GameStorage.GetData().clickRewardVideoCountDaily;
        var attribution = AdjustTracker.Instance;
        attribution.TrackWatchVideoEveryTime();
        attribution.TrackWatchVideo(countToday);
        attribution.TrackWatchVideoToday();

        // Forces a fresh question after this video: with time 0 the entry is out of date once the
        // clock has passed 1 second, and until then the answer is no.
        s_lastCheckHasVideoResult = false;
        s_lastCheckHasVideoTime = 0f;

        page = PageOrDefault(page);
        s_onClickRewardVideoEvent?.Invoke(page);
        PlatformSupport.Instance.PlayRewardVideo(page, source);
    }

    internal static string PageOrDefault(string? page) =>
        string.IsNullOrEmpty(page) ? PlatformSupport.s_defaultPageName : page;
}
