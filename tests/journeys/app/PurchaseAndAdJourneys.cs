using Morva.Host;

namespace Morva.Tests;

/// <summary>Buying, watching videos and meeting ads, through the real screens and the desktop host.</summary>
public sealed class PurchaseAndAdJourneys : DrivenTest
{
    /// <summary>
    /// Must lie within the 20 levels that the constructor lays out.
    /// </summary>
    private const int kLevel = 13;
    private const string kPack = "coins_1";
    private const string kAdsOn = """{"banners": true, "interstitials": true}""";

    /// <summary>
    /// Read from the catalog, so the expected sums follow a change of the pack's contents.
    /// </summary>
    private static int PackCoins => ProductCatalog.Get(kPack).gameItems[0].value;

    public PurchaseAndAdJourneys() => Game.WithOneShotLevels(20);

    [Fact]
    public void APackIsCancelledTwiceThenBoughtAndKept()
    {
        Arrive();
        int before = CoinCount;
        Game.Click("ShopButton");

        // The request is given up in two ways, by the store's own button and by Escape. Both must
        // leave the shop usable, and Escape must not close the shop along with the request.
        AskForPack();
        Game.Click("StoreCancelButton");
        AskForPack();
        Game.Key(Keys.Escape);
        Game.UntilGone("IapLoadingView");
        Assert.True(Game.Sees("ShopPanel"));
        Assert.Equal(before, CoinCount);

        AskForPack();
        Game.Click("StoreBuyButton");
        Game.SettleOnMap();
        Assert.Equal(before + PackCoins, CoinCount);

        // The restart shows that the coins and the purchase count were saved, not merely held in
        // memory.
        Restart();
        Assert.Equal((before + PackCoins, 1), (CoinCount, GameStorage.GetData().iapCount));
        Assert.Empty(Game.Errors);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APurchaseInterruptedAfterPayingIsGrantedOnceAtTheNextStart(bool isCrash)
    {
        Arrive();
        int before = CoinCount;
        Game.Click("ShopButton");
        AskForPack();
        Game.Click("StoreBuyButton");
        // Proves that the test stops in the gap it is about: the store has taken the order, but
        // the game has not yet recorded the player as paying.
        Assert.False(MorvaIAP.Instance.IsPayUser());
        if (isCrash)
        {
            // Ends the run abruptly, before the restart in the loop below.
            Game.Reset();
        }

        // The first start must grant the pack and the second must not grant it again, so both
        // expect the same sum.
        for (int start = 0; start < 2; start++)
        {
            Restart();
            Assert.Equal((before + PackCoins, 1), (CoinCount, GameStorage.GetData().iapCount));
        }
    }

    [Fact]
    public void AVideoPaysOnlyWhenItIsWatchedToItsEnd()
    {
        Arrive();
        int before = CoinCount;
        OpenFreeGifts();

        Game.Click("Slot1Button");
        // A skipped video pays nothing, even after the six seconds waited below.
        Game.Click("SkipVideoButton");

        // A clock that is set back meanwhile must not prolong the wait for the video's end.
        Game.SetDate(Clock.Now.AddHours(-1));
        Game.Wait(6);
        Assert.Equal(before, CoinCount);

        Game.Click("Slot1Button");
        Game.Until<VideoInterlude>();
        Game.UntilGone("VideoInterlude");
        Game.Until(() => CoinCount > before, seconds: 10);
    }

    [Fact]
    public void AdsKeepClearOfTheControlsAndOfAFreshVideoAndEndWithAPurchase()
    {
        Arrive(kAdsOn);
        OpenFreeGifts();
        Game.Click("Slot1Button");
        // Once the reward is due the video counts as watched, which holds back the ad at the first
        // pause.
        Game.Until(() => RewardVideoController.Instance.m_shouldReward);
        Game.SettleOnMap();

        EnterLevel();
        Game.Until<BannerCard>();
        AssertThatTheBannerCoversNoControl();
        Assert.False(PauseShowsAnAd());
        // A minute of play later, the video no longer holds ads back.
        Game.Wait(60);
        Assert.True(PauseShowsAnAd());

        Restart();
        Game.Click("ShopButton");
        AskForPack();
        Game.Click("StoreBuyButton");
        Game.SettleOnMap();

        // Restarted once more, so the freedom from ads has to come from the save.
        Restart();
        EnterLevel();
        Assert.False(PauseShowsAnAd());
        Assert.False(Game.Sees("BannerCard"));
    }

    [Fact]
    public void AnAdFollowsARetryAndAWinAndHoldsBackTheShotsBeneathIt()
    {
        Arrive(kAdsOn);
        EnterLevel();
        Game.Click("PauseButton");
        Game.Click("CloseAdButton");
        Game.Click("RestartButton");
        Game.DismissUntil(() => Game.Sees("InterstitialCard"), "OkButton", "TryAgainButton");
        Game.Wait(8); // the level starts beneath the ad

        // Taken while the ad covers the level. An unchanged count afterwards means that the click
        // fired no bubble, and the empty panel list that Escape did not open the pause menu.
        int shots = BubbleSceneManager.s_bubbleGame!.m_turret.GetBubbleCount();
        Game.Click(Screen.Size / 2);
        Game.Key(Keys.Escape);
        Game.Wait(1);
        Assert.Equal(shots, BubbleSceneManager.s_bubbleGame.m_turret.GetBubbleCount());
        Assert.Empty(UIPanel.s_activePanelList);

        Game.Shoot(90);
        Game.DismissUntil(() => Game.Sees("InterstitialCard"), "NextButton");
        Assert.False(Game.Sees("BannerCard"));
        Game.Click("CloseAdButton");
        Game.SettleOnMap();
        // One ad each for the pause, the retry and the win.
        Assert.Equal(3, GameResourceHelper.GetPlayerDataSave().GetValue(InterstitialHelper.kWatchCountKey, 0));
    }

    /// <summary>
    /// The host settings have to be in place before the launch. Without an argument they are empty,
    /// and tests that need ads pass kAdsOn.
    /// </summary>
    private void Arrive(string settings = "{}")
    {
        Game.WithHostSettings(settings);
        Game.LaunchOnMap(kLevel);
    }

    private void Restart()
    {
        Game.Restart();
        Game.PastMenu().SettleOnMap();
    }

    private void OpenFreeGifts()
    {
        Game.Click("FreeRewardEntryIcon");
        Game.Until<FreeRewardPanel>();
        Game.Wait(1); // its rows slide in before they answer
    }

    /// <summary>
    /// Returns once the store's dialog is up, so the caller can answer it at once with a button or
    /// a key.
    /// </summary>
    private void AskForPack()
    {
        Game.Click($"Buy_{kPack}");
        Game.Until("Practice store: no money is charged");
    }

    private void EnterLevel()
    {
        Game.Click("StartButton");
        Game.Until<LevelStartPanel>();
        Game.Wait(1);
        // Other popups may cover the start panel, so they are dismissed until the play button can
        // be reached.
        Game.DismissUntil(() => Game.PlaceToClick("PlayButton") != null);
        Game.Wait(1);
        Game.Click("PlayButton");
        Game.UntilGone("LevelStartPanel");
        Game.DismissUntil(LevelPlay.IsPlayable);
    }

    /// <summary>
    /// Pauses and resumes the level and reports whether an ad came in between. It leaves the level
    /// playable, so calls can follow one another.
    /// </summary>
    private bool PauseShowsAnAd()
    {
        Game.Click("PauseButton");
        Game.Wait(1);
        bool isShown = Game.Sees("InterstitialCard");
        if (isShown)
        {
            // The ad lies over the pause panel and has to go before Continue can be clicked.
            Game.Click("CloseAdButton");
        }

        Game.Click("Continue");
        Game.UntilPlayable();
        return isShown;
    }

    private static void AssertThatTheBannerCoversNoControl()
    {
        var onScreen = Display.Survey();
        // Upwards is positive here: the banner's top is the highest edge among its items, and a
        // button clears it when its own bottom is no lower.
        float bannerTop = onScreen
            .Where(item => item.Source.Node.FindAbove<BannerCard>() != null)
            .Max(item => item.Bounds.Top);
        var buttons = onScreen.FindAll(item => item.Source is Button);

        Assert.NotEmpty(buttons);
        // The node's name is the failure message, so a failing run tells which button is covered.
        Assert.All(buttons, button => Assert.True(button.Bounds.Bottom >= bannerTop, button.Source.Node.Name));
    }
}
