/*
 * Checks the panel shown after a won level: its score and stars, the way to the spin wheel, the
 * gift video, the rating request and the piggy bank. The tests play a level, set the saved
 * counters, open the panel with a chosen result and then click through it. Saved state has to be
 * set before OpenWinPanel, because the panel counts the win and its stars from what it finds
 * there. The completion code stays None until the panel is answered, which is how the tests tell a
 * busy panel from a finished one.
 */
using Morva.BubbleGameNS;
using Morva.BubbleGameNS.WinPanelNS;
using Morva.ShopNS;
using Morva.SpinWheelNS;

namespace Morva.Tests;

public sealed class WinPanelTests : StagedLevel
{
    /// <summary>
    /// A score of 1000 beats 900 and gets the stamp, but merely equalling 1000 does not. A first
    /// win counts towards the spin even with no stars, and a second win of the same level leaves
    /// the count at 0.
    /// </summary>
    [Theory]
    [InlineData(3, 900, 1, true, 1)]
    [InlineData(0, 1000, 1, false, 1)]
    [InlineData(2, 2000, 2, false, 0)]
    public void ShowsTheResultAndCountsOnlyAFirstWinTowardsTheSpin(
        int stars, int bestBefore, int winCount, bool isStamped, int passCount)
    {
        Play();
        var panel = Game.OpenWinPanel(stars, score: 1000, bestBefore, winCount);
        Game.Wait(3);

        Assert.Contains("1,000", Game.Texts);
        Assert.Equal(stars, panel.m_stars.Count(star => star.transform.IsActive));
        // The slice relies on stars being lit from the front of the array. With no stars it is
        // empty and passes, so the count above is what covers that row.
        Assert.All(panel.m_stars[..stars], star =>
            Assert.InRange(Vector2.Distance(star.transform.Position, star.targetTransform.Position), 0, 0.01f));
        Assert.Equal(isStamped, Game.Sees("BestScoreStamp"));
        Assert.Equal(passCount, Saved.spinWheelPassLevelCount);
        // The bar is full at ten first wins, so a single one fills it to 1 / 10 = 0.1.
        Assert.Equal(passCount / 10f, panel.Node.FindNode("Fill")!.AnchorMax.X, 0.001f);
    }

    [Fact]
    public void TheTenthFirstWinSpinsTheWheelAndOnlyThenSpendsThePass()
    {
        Play();
        // Nine saved wins and the one shown now make ten, so the Next button opens the wheel and
        // does not answer the panel.
        Saved.spinWheelPassLevelCount = 9;
        var panel = Game.OpenWinPanel(stars: 1);
        Game.Wait(0.1f);
        ClickIn(panel, "NextButton");
        var wheel = Game.Until<SpinWheelUI>();
        Assert.Equal(WinPanel.CompletionCode.None, panel.m_completionCode);
        // The ten wins stay saved while the wheel is open and go back to 0 once it has closed, so
        // a wheel that is never finished does not cost the player the pass.
        Assert.Equal(10, Saved.spinWheelPassLevelCount);

        var prize = Game.Until<GameItemCollectEffect>();
        // The prize has to finish flying in before the wheel is closed below.
        Game.Until(() => prize.IsDestroyed);
        Game.Wait(1);
        ClickIn(wheel, "CloseButton");
        Game.Until(() => wheel.IsDestroyed);
        Assert.Equal(0, Saved.spinWheelPassLevelCount);
        ClickIn(panel, "RetryButton");
        Assert.Equal(WinPanel.CompletionCode.Retry, panel.m_completionCode);
    }

    [Fact]
    public void AWheelOpenedWhileThePassBarMovesKeepsThePanelBusy()
    {
        Play();
        SetStock(Coins, 0);
        var panel = Game.OpenWinPanel(stars: 3);
        Game.Wait(0.1f);
        ClickIn(panel, "SpinButton");
        var wheel = Game.Until<SpinWheelUI>();
        Game.Wait(3);
        // The handler is called directly, past the wheel that lies over the panel. After three
        // seconds the bar has had time to stop, so it is the open wheel that must keep the panel
        // from being answered.
        panel.OnCloseClick();
        Assert.Equal(WinPanel.CompletionCode.None, panel.m_completionCode);

        ClickIn(wheel, "CoinButton");
        ClickIn(Settled<ShopPanel>(), "CloseButton");
        // With no coins the wheel's coin button leads to the shop, and closing the shop replaces
        // the wheel. Waiting for both conditions makes sure that the wheel found is the new one.
        Game.Until(() => wheel.IsDestroyed && Game.Find<SpinWheelUI>() != null);
        Assert.Equal(1, Saved.spinWheelPassLevelCount);
    }

    [Fact]
    public void TheGiftNeedsTheWholeVideoAndThenGoesOn()
    {
        Play();
        SetStock(Coins, 0);
        var panel = Game.OpenWinPanel(stars: 1);
        Game.Wait(0.5f);
        ClickIn(panel, "OfferButton");
        Game.Wait(0.5f);
        // Opening the offer must not start the video by itself; that takes the click on
        // VideoButton.
        Assert.False(RewardVideoController.Instance.m_isWatchingVideo);

        ClickIn(panel, "VideoButton");
        Game.Click("SkipVideoButton");
        Game.Wait(2);
        // A skipped video gives no coins and leaves the panel open, so the same button can be
        // pressed again. Only the full run pays the 20 coins and moves on to the next level.
        Assert.Equal((0, WinPanel.CompletionCode.None), (Coins.value, panel.m_completionCode));

        ClickIn(panel, "VideoButton");
        Game.Until(() => panel.m_completionCode == WinPanel.CompletionCode.Next);
        Assert.Equal(20, Coins.value);
    }

    /// <summary>
    /// Five stars lead on to the store, while two stars keep the player in the request, which then
    /// has to be closed by hand. The button on the win panel disappears in the first case and stays
    /// in the second.
    /// </summary>
    [Theory]
    [InlineData("Star5", true)]
    [InlineData("Star2", false)]
    public void RateGoesAwayOnlyOnceThePlayerHasBeenToTheStore(string star, bool hasRated)
    {
        Play();
        var panel = Game.OpenWinPanel(stars: 1);
        Answer<WinPanel>("RateButton");
        Answer<RateRequestPanel>(star);
        Answer<RateRequestPanel>("RateButton");
        if (hasRated)
        {
            // The host's notice stands in for the store's page.
            Game.Key(Keys.Escape);
        }
        else
        {
            Answer<RateRequestPanel>("CloseButton");
        }

        Game.Until(() => Game.Find<RateRequestPanel>() == null);
        Assert.Equal(hasRated, RateController.Instance.m_isRateShowOnWin);
        Assert.Equal(!hasRated, panel.Node.FindNode("RateButton")!.IsActive);
        ClickIn(panel, "NextButton");
        Assert.Equal(WinPanel.CompletionCode.Next, panel.m_completionCode);
    }

    [Fact]
    public void RateDoesNothingOnceThePanelIsAnswered()
    {
        Play();
        Game.OpenWinPanel(stars: 1);
        Answer<WinPanel>("NextButton");

        Game.Click("RateButton");
        // A second is left for a request to appear, as checking straight after the click could
        // miss one that opens late.
        Game.Wait(1);

        Assert.Null(Game.Find<RateRequestPanel>());
    }

    /// <summary>
    /// The first row gains 35 coins, 480 to 515. A bank at 800 takes no more, and neither a level
    /// outside the main group nor a locked bank adds anything.
    /// </summary>
    [Theory]
    [InlineData(true, LevelName.kMainGroup, 480, 515)]
    [InlineData(true, LevelName.kMainGroup, 800, 800)]
    [InlineData(true, 1, 480, 480)]
    [InlineData(false, LevelName.kMainGroup, 480, 480)]
    public void ThePiggyBankShowsExactlyWhatItHolds(bool isUnlocked, int group, int before, int after)
    {
        Play();
        PiggyBankSystem.Instance.AddStar(Level.m_gameContext.levelName, 1);
        (Saved.piggyBankIsUnlock, Saved.piggyBankCoin) = (isUnlocked, before);
        Level.m_gameContext.levelName = new LevelName(group, kLateLevel - 1);
        var bank = Game.OpenWinPanel(stars: 3).Node.FindBelow<PiggyBank>()!;
        Game.Wait(3);

        Assert.Equal(after, Saved.piggyBankCoin);
        // A locked bank has no visible label, hence the expected null. The flag in the next check
        // is set in the one row where the coins change.
        Assert.Equal(isUnlocked ? $"{after}" : null, bank.Node.FindBelow<Label>(includeInactive: false)?.Text);
        Assert.Equal(after != before, Saved.doNotSendPiggyBankFullEvent);
    }

    [Fact]
    public void EachNewStarDropsItsOwnCoinIntoTheBankInTurn()
    {
        Play();
        // One star is recorded for the level beforehand, so a win with three brings two new ones,
        // worth 15 and 20 coins. The saved coins are set after this call, so nothing it adds can
        // disturb the starting 100.
        PiggyBankSystem.Instance.AddStar(Level.m_gameContext.levelName, 1);
        (Saved.piggyBankIsUnlock, Saved.piggyBankCoin) = (true, 100);
        var bank = Game.OpenWinPanel(stars: 3).Node.FindBelow<PiggyBank>()!;

        var shown = new List<string>();
        // The label is read on each of 240 frames and a text is kept the first time it appears, so
        // the list holds the amounts in the order shown. A jump straight to 135 would leave out
        // the 115.
        for (int frame = 0; frame < 240; frame++)
        {
            if (bank.Node.FindBelow<Label>(includeInactive: false)?.Text is { } text && !shown.Contains(text))
            {
                shown.Add(text);
            }

            Game.Frames();
        }

        Assert.Equal(["100", "115", "135"], shown);
        Assert.Equal(135, Saved.piggyBankCoin);
    }
}
