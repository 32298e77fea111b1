namespace Morva.BubbleGameNS;

/// <summary>Decides when a declined revive is followed by the don't-give-up offer.</summary>
public static class DontGiveUpOffer
{
    private const int kShowsPerDay = 5;
    private const int kDeclinesBeforeFirstShow = 2;
    private const int kDeclinesBetweenShows = 3;
    private const float kSecondsBetweenShows = 600;

    /// <summary>The unscaled time at which the offer last showed in this run; 0 until it has.</summary>
    private static float sLastShowTime;

    private static GameStorage.Data Data => GameStorage.GetData();

    public static void AddCloseReviveCount() => Data.dontGiveUpCloseReviveCount++;

    public static void ClearCloseReviveCount() => Data.dontGiveUpCloseReviveCount = 0;

    public static void AddShowCount()
    {
        Data.dontGiveUpShowCount++;
        sLastShowTime = Time.UnscaledNow;
    }

    /// <summary>The daily reset.</summary>
    public static void ClearShowCount()
    {
        Data.dontGiveUpShowCount = 0;
        sLastShowTime = 0;
    }

    public static bool ShouldShow()
    {
        var isTooSoon = sLastShowTime != 0 && Time.UnscaledNow - sLastShowTime < kSecondsBetweenShows;
        var declinesNeeded = Data.dontGiveUpShowCount == 0 ? kDeclinesBeforeFirstShow : kDeclinesBetweenShows;
        return Data.dontGiveUpShowCount < kShowsPerDay
            && !isTooSoon
            && Data.dontGiveUpCloseReviveCount >= declinesNeeded;
    }
}
