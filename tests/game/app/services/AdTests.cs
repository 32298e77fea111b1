/*
 * Tests rewarded videos, interstitials, banners and the placing of native ads against the game's
 * own controllers. Each service test calls Start with the settings it needs, since ads other than
 * videos stay off by default, then sends requests and lets time run. Watch plays a video through
 * to its end, and SettledBanner reduces the banner on the screen to its edge or null. The tests
 * read the controllers' flags, the saved counters and the visible nodes.
 */
using Morva.Host;

namespace Morva.Tests;

public sealed class AdTests : ServicesTest
{
    private const string kAdsOn = """{"banners": true, "interstitials": true}""";

    private static RewardVideoController Videos => RewardVideoController.Instance;

    private static AdBannerController Banners => AdBannerController.Instance;

    [Fact]
    public void AVideoWatchedToItsEndIsRewardedOnceWhileTheGameIsPaused()
    {
        Start();
        // A scale of zero stops game time, so the video must run on a clock of its own. It is
        // still playing after 2.9 seconds and over by 3.2.
        Time.Scale = 0;
        List<string> pages = [];
        RewardVideoHelper.s_onClickRewardVideoEvent += pages.Add;

        Videos.PlayVideo("", WatchVideoSource.Revive);
        Game.Wait(2.9f);
        // A request made during a video is dropped: its page is not reported and the count stays
        // at 1.
        Videos.PlayVideo("second", WatchVideoSource.Win);
        Assert.True(Videos.m_isWatchingVideo && RewardVideoHelper.IsPlayingVideo());
        Game.Wait(0.3f);

        Assert.Equal((false, true), (Videos.m_isWatchingVideo, Videos.m_shouldReward));
        Assert.Equal(["main"], pages);
        Assert.Equal(1, GameStorage.GetData().adTrackData?.playAdmobVideoCount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AVideoClosedEarlyEarnsNothingEvenAfterOneThatDid(bool byKey)
    {
        Start();
        // The first video leaves m_shouldReward true, so the one closed early has to clear it and
        // not merely leave it unset.
        Watch();
        Game.UntilGone("VideoInterlude");

        Videos.PlayVideo("main", WatchVideoSource.Revive);
        Game.Until<VideoInterlude>();
        if (byKey)
        {
            Game.Key(Keys.Escape);
        }
        else
        {
            Game.Click("SkipVideoButton");
        }

        Game.Until(() => !Videos.m_isWatchingVideo, seconds: 3.5f);
        Assert.False(Videos.m_shouldReward);
        Assert.Equal(1, GameStorage.GetData().adTrackData?.playAdmobVideoCount);
        // Once closed, the interlude must no longer catch hits in the middle of the screen.
        Assert.Null(Display.HitTest(Screen.Size / 2));
    }

    [Theory]
    [InlineData("""{"videos": false}""")]
    [InlineData("""{"network": false}""")]
    public void WithoutAVideoTheRequestEndsAtOnceUncounted(string settings)
    {
        Start(settings);

        Videos.PlayVideo("main", WatchVideoSource.Revive);
        Game.Frames(2);

        Assert.False(Videos.m_isWatchingVideo || Videos.m_shouldReward);
        Assert.Equal(0, GameStorage.GetData().clickRewardVideoCountDaily);
    }

    [Fact]
    public void TheFifthAndTenthViewsOfADayAreEachReportedOnce()
    {
        Start();
        List<int> reportedSoFar = [];
        for (int view = 0; view < 11; view++)
        {
            Watch();
            reportedSoFar.Add(SentTokens().Count(token => token.StartsWith("watch_admob")));
        }

        // The fifth view is at index 4 and the tenth at index 9. The eleventh shows that no
        // further report follows.
        Assert.Equal([0, 0, 0, 0, 1, 1, 1, 1, 1, 2, 2], reportedSoFar);
    }

    [Theory]
    [InlineData(59, false, true, false)]
    [InlineData(60.1f, false, true, true)]
    [InlineData(60.1f, true, true, false)]
    [InlineData(1, true, false, true)]
    public void AnInterstitialKeepsAwayFromVideosAndPayersUnlessAskedFor(
        float secondsAfterVideo, bool adsRemoved, bool doCheck, bool isShown)
    {
        Start(kAdsOn);
        Watch();
        AdRemoveHelper.RemoveAd(adsRemoved);
        // The interval is measured from the last video: 59 seconds are too few, 60.1 enough. With
        // doCheck off neither the interval nor the bought ad removal holds the interstitial back,
        // as the last case shows after one second.
        Game.Wait(secondsAfterVideo);

        InterstitialHelper.ShowInterstitial("fail", doCheck);

        Assert.Equal(isShown, Game.Sees("InterstitialCard"));
        Assert.Equal(isShown ? 1 : 0, GameResourceHelper.GetPlayerDataSave().GetValue("watchInterstitialCount", 0));
    }

    [Fact]
    public void TheBannerServesTheNewestRequestAndFallsBackToTheOlder()
    {
        Start(kAdsOn);
        var (older, newer) = (new Node("older"), new Node("newer"));

        Banners.RequestShow(older, top: false);
        Assert.Equal("bottom", SettledBanner());
        Banners.RequestShow(newer, top: true);
        Assert.Equal("top", SettledBanner());
        // Y grows upwards, so this point lies just below the upper edge, where the banner now is.
        // The banner must not take the hit.
        Assert.Null(Display.HitTest(new Vector2(Screen.Width / 2f, Screen.Height - 5)));

        Banners.RequestHide(newer);
        Game.Frames(6);
        // Withdrawing the newer request hands the banner to the older one, so the state stays at
        // Show instead of passing to hidden.
        Assert.Equal(AdBannerController.State.Show, Banners.m_state);
        Assert.Equal("bottom", SettledBanner());
        Banners.RequestHide(older);
        Assert.Null(SettledBanner());
    }

    [Fact]
    public void TheBannerWaitsForTheNetworkAndYieldsToPurchases()
    {
        Start("""{"banners": true, "network": false}""");
        Banners.RequestShow(new Node("level"), top: false);
        Assert.Null(SettledBanner());

        Runtime.IsNetworkReachable = true;
        // The return of the network is not noticed at once: four seconds and the settling frames
        // are too few, one more second is enough.
        Game.Wait(4);
        Assert.Null(SettledBanner());
        Game.Wait(1);
        Assert.Equal("bottom", SettledBanner());

        AppResource.Instance.m_iapLoadingView.Show();
        Assert.Null(SettledBanner());
        // Closing the loading view brings the banner back without a new request, because the old
        // one is still held.
        AppResource.Instance.m_iapLoadingView.Hide();
        Assert.Equal("bottom", SettledBanner());
        AdRemoveHelper.RemoveAd(true);
        Assert.Null(SettledBanner());
    }

    [Fact]
    public void ByDefaultNobodySitsThroughAds()
    {
        Start();

        Banners.RequestShow(new Node("level"), top: false);
        InterstitialHelper.ShowInterstitial("success", doCheck: true);

        Assert.Null(SettledBanner());
        Assert.False(Game.Sees("InterstitialCard"));
    }

    [Fact]
    public void ANativeAdFitsBetweenItsNeighbours()
    {
        // With half the screen height as its half height and the screen's middle as its place, the
        // camera maps one world unit to one pixel, so boxes and rectangles share their numbers.
        var camera = Scenes.Active.Root.AddNode(new Camera { HalfHeight = Screen.Height / 2f });
        camera.At(Screen.Size / 2).Node.Add<GameCamera>();
        Node Box(float y) => Scenes.Active.Root.AddChild("Box").Sized(200, 100).At(300.5f, y);
        var frame = Box(400).Add(new NativeUIFrame { m_topPadding = 10, m_bottomPadding = 20 });

        Assert.Equal((200, 350, 200, 100), frame.GetScreenRect());
        (frame.m_topRect, frame.m_bottomRect) = (Box(800), Box(100));
        // The lower neighbour ends at 150, and 20 of padding give 170. The upper one begins at
        // 750, and 10 of padding give 740, which leaves a height of 570. Without neighbours the
        // frame above keeps its own box, with the left edge of 200.5 reported as 200.
        Assert.Equal((200, 170, 200, 570), frame.GetScreenRect());
    }

    private void Watch()
    {
        Videos.PlayVideo("main", WatchVideoSource.SpinWheel);
        Game.Until(() => !Videos.m_isWatchingVideo);
    }

    /// <summary>
    /// Returns null when there is no card or it has no label. The twenty frames let a pending show
    /// or hide finish first, and SingleOrDefault throws if two banners are ever up together.
    /// </summary>
    private string? SettledBanner()
    {
        Game.Frames(20);
        return Scenes.FindAll<BannerCard>().SingleOrDefault()?.Node.FindBelow<Label>() is { } label
            ? label.Node.Position.Y > Screen.Height / 2f ? "top" : "bottom"
            : null;
    }
}
