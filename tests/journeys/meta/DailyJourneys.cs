/*
 * Checks the week of check-ins and the four free reward slots, each under normal use, under
 * repeated clicks, and when the game is quit or killed. The expected amounts come from the same
 * reward tables that the game's configuration holds. Expect adds to the gains awaited so far, and
 * AssertInventoryFile compares the total with the stored inventory, so each payout needs its own
 * Expect. Restart can move the clock forward, which is how days and timers pass.
 */
using Morva.CheckInNS;
using ItemName = Morva.GameItemName.Name;

namespace Morva.Tests;

/// <summary>What the player may take once a day: the check-in and the free rewards.</summary>
public sealed class DailyJourneys : MetaJourney
{
    private static readonly TimeSpan s_day = TimeSpan.FromDays(1);

    private static CheckInPanel.RewardTable CheckIns => ConfigFile.Load<CheckInPanel.RewardTable>("rewards/check_in");

    private static GameItemValue[][] Slots => ConfigFile.Load<GameItemValue[][]>("rewards/free_slots");

    [Fact]
    public void AWeekOfCheckInsPaysEachDayOnceAndTheExtraWithTheSixth()
    {
        Arrive();
        // Eight days cover the week and the wrap: day 7 is paid from days[0] again. Day 2 takes
        // the video and is paid double, and day 5, the sixth, also brings the extra.
        for (int day = 0; day < 8; day++)
        {
            Game.Click("CheckInEntryIcon");
            Game.Wait(1);
            DoubleClick("CollectButton");
            bool doubles = day == 2;
            Game.Until("NoThanksButton");
            Game.Click(doubles ? "DoubleRewardButton" : "NoThanksButton");
            UntilCollected();

            Expect([CheckIns.days[day % 7]], doubles ? 2 : 1);
            Expect([CheckIns.extra], day == 5 ? 1 : 0);
            AssertInventoryFile();
            Assert.False(Game.Sees("Collect"));
            Restart(s_day);
        }
    }

    [Fact]
    public void TwoMissedDaysLoseTheExtraAndEscapeClosesTheHintBeforeThePopup()
    {
        Arrive();
        Restart(2 * s_day);
        Game.Click("CheckInEntryIcon");
        Game.Wait(1);
        // Two of the marks belong to the days without a check-in and the third to the extra, which
        // can no longer be reached.
        Assert.Equal(3, Game.Texts.Count(text => text == "Missed"));

        Game.Click("HelpButton");
        Game.Key(Keys.Escape);
        Game.Wait(1);
        // The first escape may close only the hint, and the popup needs a second one.
        Assert.Equal((false, true), (Game.Sees(nameof(CheckInHint)), Game.Sees(nameof(CheckInPanel))));
        Game.Key(Keys.Escape);
        Game.UntilGone(nameof(CheckInPanel));
    }

    /// <summary>
    /// The first two rows quit right after the check-in is marked and 180 frames later. The last
    /// quits while the doubled reward is flying.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(180, false)]
    [InlineData(0, true)]
    public void QuittingDuringACheckInKeepsItsReward(int frames, bool afterTheVideo)
    {
        Arrive();
        Game.Click("CheckInEntryIcon");
        Game.Wait(1);
        Game.Click("CollectButton");
        // From this moment the day counts as taken in memory, so a quit that did not pay would
        // lose the reward.
        Game.Until(() => !ContinualCheckInReward.Instance.CanCheckInToday().canCheckIn);
        Game.Frames(frames);
        if (afterTheVideo)
        {
            Game.Until("NoThanksButton");
            Game.Click("DoubleRewardButton");
            Game.Until("GameItemFly");
        }

        Restart();
        Expect([CheckIns.days[0]], afterTheVideo ? 2 : 1);
        AssertInventoryFile();
        Assert.False(ContinualCheckInReward.Instance.CanCheckInToday().canCheckIn);
    }

    /// <summary>
    /// A negative frame count means that the whole check-in is played out first. After 30 frames
    /// only a save makes it last, while a finished check-in survives the kill without one.
    /// </summary>
    [Theory]
    [InlineData(30, false, false)]
    [InlineData(30, true, true)]
    [InlineData(-1, false, true)]
    public void AKillWhileACheckInPaysPaysItOnceOrNotAtAll(int frames, bool afterASave, bool isPaid)
    {
        Arrive();
        Game.Click("CheckInEntryIcon");
        Game.Wait(1);
        Game.Click("CollectButton");
        Game.Until(() => !ContinualCheckInReward.Instance.CanCheckInToday().canCheckIn);
        if (frames < 0)
        {
            Game.Until("NoThanksButton");
            Game.Click("NoThanksButton");
            UntilCollected();
        }

        Game.Frames(Math.Max(frames, 0));
        Kill(afterASave);
        Expect([CheckIns.days[0]], isPaid ? 1 : 0);
        AssertInventoryFile();
        // The stored mark must agree with the payment. An unpaid check-in is open again, and a
        // paid one is not.
        Assert.Equal(isPaid, !ContinualCheckInReward.Instance.CanCheckInToday().canCheckIn);
    }

    [Fact]
    public void AKillAfterTheDoublingVideoWhileTheCoinsFlyKeepsTheDouble()
    {
        Arrive();
        Game.Click("CheckInEntryIcon");
        Game.Wait(1);
        Game.Click("CollectButton");
        Game.Until("NoThanksButton");
        Game.Click("DoubleRewardButton");
        Game.Until("GameItemFly");

        Kill();
        Expect([CheckIns.days[0]], 2);
        AssertInventoryFile();
    }

    [Fact]
    public void TheDailyCountersAreResetOnlyByAStartOnAnotherDay()
    {
        // Any count other than the 10 that a new day sets will do. An hour later it must still
        // stand, as that start falls on the same day.
        Arrive(() => DailyRewardHelper.SetShopRewardCount(3));
        Restart(TimeSpan.FromHours(1));
        Assert.Equal(3, DailyRewardHelper.GetShopRewardCount());

        Restart(s_day);
        Assert.Equal(10, DailyRewardHelper.GetShopRewardCount());
    }

    [Fact]
    public void TheFreeRewardsOpenOneAfterAnotherAsTheirTimersRunOut()
    {
        Arrive();
        OpenFreeRewards();
        Take(0);
        // The second slot takes five videos, and its label counts from 0/5 to 4/5 before each of
        // them.
        for (int video = 0; video < 5; video++)
        {
            Assert.True(Game.Sees($"Free({video}/5)"));
            Take(1);
        }

        // Emptying the second slot starts the ten minutes of the third, so the timer already shows
        // nine minutes and some seconds.
        Assert.Contains(Game.Texts, text => text.StartsWith("09: "));
        // The timer has to run on while the game is closed.
        Restart(TimeSpan.FromMinutes(10));
        OpenFreeRewards();
        Take(2);

        Game.Until("29: 58");
        // The last slot waits 30 minutes. Here the date moves with the panel open, so the slot
        // must become free without a restart.
        Game.SetDate(Clock.Now.AddMinutes(30));
        Take(3);
        Assert.True(FreeRewardSystem.Instance.IsAllCollected());
    }

    [Fact]
    public void ASlotCannotBeTakenAgainTheMomentItHasPaid()
    {
        Arrive();
        OpenFreeRewards();
        Game.Click("Slot0Button");
        Vector2 slot = Input.PointerPosition;
        for (int click = 0; click < 300; click++)
        {
            // Clicking the remembered point instead of the name keeps the clicks going whatever
            // state the button is in.
            Game.Click(slot);
        }

        Restart();
        // Expected once, although the slot was clicked 301 times.
        Expect(Slots[0]);
        AssertInventoryFile();
    }

    [Fact]
    public void ASkippedVideoPaysNothingAndLeavesTheSlotFree()
    {
        Arrive();
        OpenFreeRewards();
        Game.Click("Slot1Button");
        Game.Click("SkipVideoButton");
        Game.Wait(3);
        Assert.True(Game.Sees("Free(0/5)"));

        Restart();
        // With no Expect before it, this demands an inventory without any gain.
        AssertInventoryFile();
    }

    [Fact]
    public void WithoutAVideoASlotPaysOnlyIfAnInterstitialMayStandIn()
    {
        // The settings are given before Arrive, so the game starts without videos but with
        // interstitials.
        Game.WithHostSettings("""{"videos": false, "interstitials": true}""");
        Arrive();
        OpenFreeRewards();
        DoubleClick("Slot1Button");
        Game.Frames(3);
        // Two quick clicks may raise only one hint.
        Assert.Single(Scenes.FindAll<UINoVideoHint>());

        FreeRewardPanel.s_useInterstitialAdAsRewardVideo = true;
        Game.Click("Slot1Button");
        Game.Click("CloseAdButton");
        Game.Until("Free(1/5)");
        Expect(Slots[1]);
        AssertInventoryFile();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void QuittingWhileASlotPaysCreditsAndMarksIt(bool afterTheCredit)
    {
        Arrive();
        OpenFreeRewards();
        int coins = GameItem.Of(ItemName.Coin).value;
        Game.Click("Slot0Button");
        // Without afterTheCredit the condition holds at once and the quit comes right after the
        // click. Otherwise it waits until coins have arrived.
        Game.Until(() => !afterTheCredit || GameItem.Of(ItemName.Coin).value > coins);

        Restart();
        Expect(Slots[0]);
        AssertInventoryFile();
        Assert.Equal(0, FreeRewardSystem.Instance.GetFreeCount(0));
        Assert.Equal(1, FreeRewardSystem.Instance.GetCollectedCount(0));
    }

    /// <summary>
    /// As with the check-in, -1 lets the payment finish. A kill at 30 or 150 frames keeps the
    /// reward if a save came first, and without one the kill at 30 loses both reward and mark.
    /// </summary>
    [Theory]
    [InlineData(30, false, false)]
    [InlineData(30, true, true)]
    [InlineData(150, true, true)]
    [InlineData(-1, false, true)]
    public void AKillWhileASlotPaysPaysItOnceOrNotAtAll(int frames, bool afterASave, bool isPaid)
    {
        Arrive();
        OpenFreeRewards();
        Game.Click("Slot0Button");
        if (frames < 0)
        {
            UntilCollected();
        }

        Game.Frames(Math.Max(frames, 0));

        Kill(afterASave);
        Expect(Slots[0], isPaid ? 1 : 0);
        AssertInventoryFile();
        Assert.Equal(isPaid ? 1 : 0, FreeRewardSystem.Instance.GetCollectedCount(0));
    }

    private void OpenFreeRewards()
    {
        Game.Click("FreeRewardEntryIcon");
        Game.Wait(1);
    }

    /// <summary>
    /// The slot must be ready and the panel open. The double click is expected to pay once, and
    /// waiting for the effect to go leaves the panel clear for the next slot.
    /// </summary>
    private void Take(int slot)
    {
        DoubleClick($"Slot{slot}Button");
        UntilCollected();
        Game.UntilGone(nameof(GameItemCollectEffect));
        Expect(Slots[slot]);
        AssertInventoryFile();
    }
}
