/*
 * Spins the map's dual wheel and the classic wheel after a win, paying with coins, videos, money
 * or a pass, and checks that the file gains exactly the drawn segment. WatchPrize is the usual
 * path: it waits for the collect effect, adds the segment under the flap through
 * ExpectUnderTheFlap and compares the file once the effect is gone. Tests that interrupt a spin
 * read m_drawnItem or the flap before Restart or Kill, because the wheel does not outlive the
 * game. The price of a spin must be expected before WatchPrize, which already compares the file.
 */
using Morva.DualSpinWheelNS;
using Morva.SpinWheelNS;
using ItemName = Morva.GameItemName.Name;

namespace Morva.Tests;

/// <summary>Each way to spin. What is expected is always the segment that the player sees under the flap.</summary>
public sealed class WheelJourneys : MetaJourney
{
    private const int kPrice = 50;

    [Fact]
    public void TheMapsWheelIsSpunForCoinsForAVideoAndForMoney()
    {
        // Exactly one spin's price, so a second spin from the double click could not be paid for.
        Arrive(() => Own(ItemName.Coin, kPrice));
        OpenDualWheel();
        DoubleClick("CoinButton");
        Expect(ItemName.Coin, -kPrice);
        WatchPrize("normal_wheel");

        DoubleClick("VideoButton");
        WatchPrize("normal_wheel");
        // The countdown to the next video is running, so the click below must not start one.
        Game.Until("00:04:58");
        Game.Click("VideoButton");
        Game.Wait(1);
        Assert.False(RewardVideoController.Instance.m_isWatchingVideo);

        Game.Click("SuperWheelButton");
        Game.Wait(1);
        Buy("BuyButton");
        WatchPrize("super_wheel");
    }

    [Fact]
    public void TooFewCoinsLeadToTheShopAndBackToANewWheel()
    {
        // One coin short, so the click opens the shop instead of spinning. The final comparison
        // shows that the 49 coins are untouched.
        Arrive(() => Own(ItemName.Coin, kPrice - 1));
        OpenDualWheel();
        Game.Click("CoinButton");
        Game.Until<ShopNS.ShopPanel>();
        Game.Click("CloseButton");
        Game.Until<DualSpinWheelUI>();
        Restart();
        AssertInventoryFile();
    }

    [Theory]
    [InlineData("VideoButton")]
    [InlineData("CoinButton")]
    public void QuittingWhileASpinTurnsPaysItsSegmentOnceAndSpendsWhatPaidForIt(string button)
    {
        Arrive(() => Own(ItemName.Coin, kPrice));
        DualSpinWheelUI wheel = OpenDualWheel();
        Game.Click(button);
        // The draw is settled while the wheel still turns, so the prize is known before anything
        // has been paid.
        Game.Until(() => wheel.m_drawnItem != null);
        Expect(wheel.m_drawnItem!.m_rewardItem.itemName, wheel.m_drawnItem.m_rewardItem.amount);
        bool byVideo = button == "VideoButton";
        if (!byVideo)
        {
            Expect(ItemName.Coin, -kPrice);
        }

        Restart();
        AssertInventoryFile();
        // A spin by video uses up the free video, and a spin by coins leaves it available.
        Assert.Equal(!byVideo, SpinWheelSystem.Instance.HasFreeVideo());
    }

    [Fact]
    public void AnEventsOwnRewardEndsTheWheelUnpaidAndDoesNotStayOnTheNextOne()
    {
        Arrive();
        DualSpinWheelUI wheel = MapSteps.Map.Node.AddChild(DualSpinWheelUI.Create());
        wheel.OnInstantiateFromPrefab();
        wheel.SetItemProvider(new Tokens());
        // Three of five videos are watched, so the button reads (2/5) for the two that remain.
        // Watching one makes the count 4.
        wheel.SetCustomVideoMode(watchedCount: 3, maxVideoCount: 5);
        wheel.ShowSpinWheel(Camera.Top, 50, autoSpin: false, SpinWheelType.Normal);
        Game.Wait(1);
        Game.Click("(2/5)");
        Game.Until(() => wheel.m_completionCode == DualSpinWheelUI.CompletionCode.Close);
        Assert.Equal((77, 4), (wheel.GetRewardedItem()!.m_rewardItem.amount, wheel.GetCustomWatchedVideoCount()));
        // The videos of a custom mode are counted apart, so the wheel's own free video is still
        // there.
        Assert.True(SpinWheelSystem.Instance.HasFreeVideo());
        wheel.Close();

        OpenDualWheel();
        Assert.False(Game.Sees("x77"));
        Restart();
        // Nothing was expected, so neither the 77 of the event's reward nor any ordinary prize may
        // have reached the file.
        AssertInventoryFile();
    }

    [Fact]
    public void TheTenthFirstWinSpinsTheClassicWheelWhichThenTakesCoinsAndVideos()
    {
        WinTheTenthLevel();
        WatchPrize("classic_wheel");

        DoubleClick("CoinButton");
        Expect(ItemName.Coin, -kPrice);
        WatchPrize("classic_wheel");

        DoubleClick("VideoButton");
        WatchPrize("classic_wheel");
        Game.Click("CloseButton");
        Game.UntilGone(nameof(SpinWheelUI));
        Assert.Equal((0, 0), (Saved.spinWheelPassLevelCount, Saved.spinWheelFreeVideoCount));
        // Three spins were made in all: one by the pass, one for coins and one for a video.
        Assert.Equal(3, GameResourceHelper.GetPlayerDataSave().GetValue("SpinWheelCount", 0));
    }

    [Fact]
    public void QuittingWhileTheClassicWheelsVideoSpinPaysCreditsItOnceAndSpendsTheVideo()
    {
        WinTheTenthLevel();
        WatchPrize("classic_wheel");

        Game.Click("VideoButton");
        Game.Until<GameItemCollectEffect>();
        // Read while the classic wheel still stands in the scene. After the restart there would be
        // no board to look at.
        ExpectUnderTheFlap("classic_wheel");
        Restart();
        AssertInventoryFile();
        Assert.False(SpinWheelSystem.Instance.HasFreeVideo());
    }

    [Fact]
    public void QuittingAfterThePassSpinHasPaidSpendsThePass()
    {
        WinTheTenthLevel();
        WatchPrize("classic_wheel");
        Restart();
        AssertInventoryFile();
        Assert.Equal(0, Saved.spinWheelPassLevelCount);
    }

    /// <summary>
    /// Killed 30 frames after the draw with no save, the prize is lost and the video is kept. With
    /// a save at that same moment the prize is paid and the video spent. The -1 stands for waiting
    /// until the prize is collected, after which it must be on disk without the test's save.
    /// </summary>
    [Theory]
    [InlineData(30, false, false)]
    [InlineData(30, true, true)]
    [InlineData(-1, false, true)]
    public void AKillWhileAVideoSpinPaysPaysItOnceOrNotAtAll(int frames, bool afterASave, bool isPaid)
    {
        Arrive();
        DualSpinWheelUI wheel = OpenDualWheel();
        Game.Click("VideoButton");
        Game.Until(() => wheel.m_drawnItem != null);
        SpinWheelRewardItem prize = wheel.m_drawnItem!.m_rewardItem;
        if (frames < 0)
        {
            UntilCollected();
        }

        // Turns -1 into no frames at all, since that case has already waited for the collect
        // effect.
        Game.Frames(Math.Max(frames, 0));
        Kill(afterASave);
        Expect(prize.itemName, isPaid ? prize.amount : 0);
        AssertInventoryFile();
        Assert.Equal(!isPaid, SpinWheelSystem.Instance.HasFreeVideo());
    }

    [Fact]
    public void AKillAsABoughtSpinTurnsPaysItsSegmentRatherThanTheProductsCoins()
    {
        Arrive();
        DualSpinWheelUI wheel = OpenDualWheel();
        Game.Click("SuperWheelButton");
        Game.Wait(1);
        Buy("BuyButton");
        Game.Until(() => wheel.m_drawnItem != null);
        SpinWheelRewardItem prize = wheel.m_drawnItem!.m_rewardItem;

        Kill();
        // Only the segment is expected, so coins paid for the product as well would fail the
        // comparison.
        Expect(prize.itemName, prize.amount);
        AssertInventoryFile();
        Assert.Equal(1, Saved.iapCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AKillAfterTheTenthWinsSpinHasPaidKeepsThePassSpent(bool afterASave)
    {
        WinTheTenthLevel();
        Game.Until<GameItemCollectEffect>();
        ExpectUnderTheFlap("classic_wheel");
        UntilCollected();
        Kill(afterASave);
        AssertInventoryFile();
        Assert.Equal(0, Saved.spinWheelPassLevelCount);
    }

    private DualSpinWheelUI OpenDualWheel()
    {
        Game.Click("SpinWheelEntryIcon");
        Game.Wait(1);
        return Game.Until<DualSpinWheelUI>();
    }

    private void WinTheTenthLevel()
    {
        // Nine wins are already counted, so the win below is the tenth and brings up the wheel.
        // The base stays the one from before that win, so anything else the win put in the file
        // would fail WatchPrize.
        Arrive(() => Saved.spinWheelPassLevelCount = 9);
        App.Instance.ShowBubbleGameScene(new LevelName(0, kLevel - 1), null, 0);
        Game.DismissUntil(LevelPlay.IsPlayable);
        Game.Shoot(90);
        Game.Until<SpinWheelUI>();
    }

    private void WatchPrize(string table)
    {
        Game.Until<GameItemCollectEffect>();
        ExpectUnderTheFlap(table);
        Game.UntilGone(nameof(GameItemCollectEffect));
        AssertInventoryFile();
    }

    private void ExpectUnderTheFlap(string table)
    {
        Node board = Game.Find<SpinWheelUIPicker>()!.m_board;
        // The flap is at the top, so the winning segment is the one whose sprite is highest. Its
        // place among the board's children is its index in the table: the child with sibling index
        // 3 matches segments[3].
        Node underTheFlap = board.Children.MaxBy(segment => segment.FindBelow<WorldSprite>()!.Node.Position.Y)!;
        WheelTable.Segment prize = WheelTable.Load(table).segments[underTheFlap.SiblingIndex];
        Expect(prize.item, prize.value);
    }

    private sealed class Tokens : ISpinWheelItemProvider
    {
        /// <summary>
        /// Overwrites every segment with no item and the amount 77, a mark that the test can look
        /// for on this wheel and on the next.
        /// </summary>
        public void UpdateBoardItem(
            SpinWheelType type, WorldSprite icon, Label? label, int index, List<SpinWheelRewardItem> items) =>
            (items[index].itemName, items[index].amount) = (ItemName.None, 77);
    }
}
