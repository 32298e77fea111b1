using Morva.Host;

namespace Morva.Journeys;

/// <summary>Buying, watching videos and meeting ads, through the real screens and the desktop host.</summary>
public sealed class PurchaseAndAdJourneys : IDisposable
{
    private const int kLevel = 13;
    private const string kPack = "coins_1";
    private const string kAdsOn = """{"banners": true, "interstitials": true}""";

    private readonly Driver m_game = new Driver().WithOneShotLevels(20);

    private static int Coins => GameItem.Of(GameItemName.Name.Coin).value;

    private static int PackCoins => ProductCatalog.Get(kPack).gameItems[0].value;

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void APackIsCancelledTwiceThenBoughtAndKept()
    {
        Arrive();
        int before = Coins;
        m_game.Click("ShopButton");

        AskForPack();
        m_game.Click("StoreCancelButton");
        AskForPack();
        m_game.Key(Keys.Escape);
        m_game.UntilGone("IapLoadingView");
        Assert.True(m_game.Sees("ShopPanel"));
        Assert.Equal(before, Coins);

        AskForPack();
        m_game.Click("StoreBuyButton");
        m_game.SettleOnMap();
        Assert.Equal(before + PackCoins, Coins);

        Restart();
        Assert.Equal((before + PackCoins, 1), (Coins, GameStorage.GetData().iapCount));
        Assert.Empty(m_game.Errors);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APurchaseInterruptedAfterPayingIsGrantedOnceAtTheNextStart(bool isCrash)
    {
        Arrive();
        int before = Coins;
        m_game.Click("ShopButton");
        AskForPack();
        m_game.Click("StoreBuyButton");
        Assert.False(MorvaIAP.Instance.IsPayUser());
        if (isCrash)
        {
            m_game.Reset();
        }

        for (int start = 0; start < 2; start++)
        {
            Restart();
            Assert.Equal((before + PackCoins, 1), (Coins, GameStorage.GetData().iapCount));
        }
    }

    [Fact]
    public void AVideoPaysOnlyWhenItIsWatchedToItsEnd()
    {
        Arrive();
        int before = Coins;
        OpenFreeGifts();

        m_game.Click("Slot1Button");
        m_game.Click("SkipVideoButton");

        // A clock that is set back meanwhile must not prolong the wait for the video's end.
        m_game.SetDate(Clock.Now.AddHours(-1));
        m_game.Wait(6);
        Assert.Equal(before, Coins);

        m_game.Click("Slot1Button");
        m_game.Until<VideoInterlude>();
        m_game.UntilGone("VideoInterlude");
        m_game.Until(() => Coins > before, seconds: 10);
    }

    [Fact]
    public void AdsKeepClearOfTheControlsAndOfAFreshVideoAndEndWithAPurchase()
    {
        Arrive(kAdsOn);
        OpenFreeGifts();
        m_game.Click("Slot1Button");
        m_game.Until(() => RewardVideoController.Instance.m_shouldReward);
        m_game.SettleOnMap();

        EnterLevel();
        m_game.Until<BannerCard>();
        AssertThatTheBannerCoversNoControl();
        Assert.False(PauseShowsAnAd());
        m_game.Wait(60);
        Assert.True(PauseShowsAnAd());

        Restart();
        m_game.Click("ShopButton");
        AskForPack();
        m_game.Click("StoreBuyButton");
        m_game.SettleOnMap();

        Restart();
        EnterLevel();
        Assert.False(PauseShowsAnAd());
        Assert.False(m_game.Sees("BannerCard"));
    }

    [Fact]
    public void AnAdFollowsARetryAndAWinAndHoldsBackTheShotsBeneathIt()
    {
        Arrive(kAdsOn);
        EnterLevel();
        m_game.Click("PauseButton");
        m_game.Click("CloseAdButton");
        m_game.Click("RestartButton");
        m_game.DismissUntil(() => m_game.Sees("InterstitialCard"), "OkButton", "TryAgainButton");
        m_game.Wait(8); // the level starts beneath the ad

        int shots = BubbleSceneManager.s_bubbleGame!.m_turret.GetBubbleCount();
        m_game.Click(Screen.Size / 2);
        m_game.Key(Keys.Escape);
        m_game.Wait(1);
        Assert.Equal(shots, BubbleSceneManager.s_bubbleGame.m_turret.GetBubbleCount());
        Assert.Empty(UIPanel.s_activePanelList);

        m_game.Shoot(90);
        m_game.DismissUntil(() => m_game.Sees("InterstitialCard"), "NextButton");
        Assert.False(m_game.Sees("BannerCard"));
        m_game.Click("CloseAdButton");
        m_game.SettleOnMap();
        Assert.Equal(3, GameResourceHelper.GetPlayerDataSave().GetValue(InterstitialHelper.kWatchCountKey, 0));
    }

    private void Arrive(string settings = "{}")
    {
        File.WriteAllText(m_game.PathOf(HostSettings.kFileName), settings);
        m_game.LaunchOnMap(kLevel);
    }

    private void Restart()
    {
        m_game.Restart();
        m_game.PastMenu().SettleOnMap();
    }

    private void OpenFreeGifts()
    {
        m_game.Click("FreeRewardEntryIcon");
        m_game.Until<FreeRewardPanel>();
        m_game.Wait(1); // its rows slide in before they answer
    }

    private void AskForPack()
    {
        m_game.Click($"Buy_{kPack}");
        m_game.Until("Practice store: no money is charged");
    }

    private void EnterLevel()
    {
        m_game.Click("StartButton");
        m_game.Until<LevelStartPanel>();
        m_game.Wait(1);
        m_game.DismissUntil(() => m_game.PlaceToClick("PlayButton") != null);
        m_game.Wait(1);
        m_game.Click("PlayButton");
        m_game.UntilGone("LevelStartPanel");
        m_game.DismissUntil(LevelPlay.IsPlayable);
    }

    private bool PauseShowsAnAd()
    {
        m_game.Click("PauseButton");
        m_game.Wait(1);
        bool isShown = m_game.Sees("InterstitialCard");
        if (isShown)
        {
            m_game.Click("CloseAdButton");
        }

        m_game.Click("Continue");
        m_game.UntilPlayable();
        return isShown;
    }

    private static void AssertThatTheBannerCoversNoControl()
    {
        var onScreen = Display.Survey();
        float bannerTop = onScreen
            .Where(item => item.Source.Node.FindAbove<BannerCard>() != null)
            .Max(item => item.Bounds.Top);
        var buttons = onScreen.FindAll(item => item.Source is Button);

        Assert.NotEmpty(buttons);
        Assert.All(buttons, button => Assert.True(button.Bounds.Bottom >= bannerTop, button.Source.Node.Name));
    }
}
