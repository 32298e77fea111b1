namespace Morva;

/// <summary>Shows full-screen ads, though not to a player who has paid or has just watched a video.</summary>
public static class InterstitialHelper
{
    /// <summary>The key of today's count in the player's key-value file.</summary>
    public const string kWatchCountKey = "watchInterstitialCount";

    private const float kQuietSecondsAfterVideo = 60f;

    public static bool HasInterstitial(string page, bool doCheck)
    {
        if (doCheck && Time.UnscaledNow - RewardVideoController.s_lastTimeWatchVideoTime < kQuietSecondsAfterVideo)
        {
            return false;
        }

        return NetworkHelper.HasInternet() && PlatformSupport.Instance.HasInterstitial(page);
    }

    /// <param name="doCheck">False for an ad that the player asked for, which nothing holds back.</param>
    public static void ShowInterstitial(string page, bool doCheck)
    {
        if ((doCheck && AdRemoveHelper.s_isAdRemoved) || !HasInterstitial(page, doCheck))
        {
            return;
        }

        var save = GameResourceHelper.GetPlayerDataSave();
        int countToday = save.GetValue(kWatchCountKey, 0) + 1;
        save.SetValue(kWatchCountKey, countToday);

        var attribution = AdjustTracker.Instance;
        attribution.TrackWatchInterstitial(countToday);
        attribution.TrackWatchInterstitialToday();
        attribution.TrackWatchInterstitialEveryTime();
        PlatformSupport.Instance.ShowInterstitial(page);
    }
}
