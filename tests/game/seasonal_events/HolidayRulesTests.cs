/*
 * Checks the rules of the Easter and Christmas events and the texts for the time left. Tests write
 * the saved event data or call the systems directly, then move the date or restart to see what is
 * kept. Easter loses its data at each start, while Christmas keeps its purchases.
 */
namespace Morva.Tests;

public sealed class HolidayRulesTests : MapTest
{
    private static EasterSystem Easter => EasterSystem.Instance;

    private static ChristmasPromotionSystem Christmas => ChristmasPromotionSystem.Instance;

    /// <summary>
    /// Takes Easter from its foreshow to its end. The restart is on 30 March, between the two dates
    /// checked below, and still leaves the data as new.
    /// </summary>
    [Fact]
    public void EasterIsClearedAtEveryStartEvenBetweenItsDates()
    {
        StartSystems(date: "2027-03-30 10:00");
        (Saved.easterData!.state, Saved.easterData.activatedYear) = ((int)MiniWorldState.Foreshow, 2027);
        Easter.SkipForeshow();
        Easter.UpdateState();
        Assert.True(Easter.HasPromotion());
        Easter.SetEnd();
        Assert.Equal((true, false), (Easter.IsCompleted(), Easter.HasPromotion()));

        RestartSystems("2027-03-30 11:00");

        Assert.Equivalent(new GameStorage.EasterData(), Saved.easterData);
        Assert.Equal((At("2027-03-29"), At("2027-04-05")), (Easter.GetForeshowEndDate(), Easter.GetEndDate()));
    }

    /// <summary>
    /// The level is held between 0 and the group's level count, the count itself included, so -3
    /// becomes 0 and 999 becomes the count. The next update puts it back to 0.
    /// </summary>
    [Fact]
    public void WithALevelGroupTheLevelStaysWithinItUntilAnUpdateClearsIt()
    {
        StartSystems();
        GameDataConfig.DefaultInstance.GetConfig()!.easterLevelBundleName = LevelManager.kMainGroupName;
        // Called after the group name is set, so that the group is the one Easter works with.
        Easter.OnLevelLoaded();

        Easter.SetLevel(-3);
        Assert.Equal(0, Easter.GetLevel());
        Easter.SetLevel(999);
        Assert.Equal(LevelManager.Instance.GetMainLevelInfo()!.levelCount, Easter.GetLevel());
        Easter.UpdateState();
        Assert.Equal(0, Easter.GetLevel());
    }

    /// <summary>
    /// The store delivers a pack late, and then once more after a restart: again if its confirmation was lost, or as a
    /// second purchase.
    /// </summary>
    [Theory]
    [InlineData("order-1", "order-1", 1)]
    [InlineData("order-1", "order-2", 2)]
    public void AChristmasPackThatTheStoreDeliversLateStartsAWeekForEachPurchase(string first, string second, int weeks)
    {
        StartSystems();
        foreach (string transaction in (string[])[first, second])
        {
            // Each restart brings up the store again, so the wait is needed in both rounds.
            Game.Until(() => MorvaIAP.Instance.m_isIapInitialized);
            // The transaction id tells a repeated delivery from a new purchase, so it must be in
            // place before the product is handed over.
            ProductCatalog.Get("christmas_newbie").emberProduct!.TransactionId = transaction;
            MorvaIAP.Instance.m_productsWillBeRestored.Add("christmas_newbie");
            Game.Frames(2);
            Assert.True(Christmas.IsNewbiePackBought());
            RestartSystems("2026-12-26 11:00");
        }

        // Each purchase adds one entry: order-1 twice gives one week, order-1 and order-2 give
        // two.
        Assert.Equal(weeks, Saved.christmasPromotion!.loginRewards.Count);
        Assert.All(Saved.christmasPromotion.loginRewards, week => Assert.Equal(ChristmasPromotionName.Newbie, week.name));
    }

    /// <summary>
    /// The first payment on the 20th opens seven days, through the 26th. Days without a visit are
    /// not made up: the 26th pays the amount of a single day. Until the promotion is activated,
    /// owning packs pays nothing.
    /// </summary>
    [Fact]
    public void ChristmasPacksPaySummedOnceADayForSevenDays()
    {
        StartSystems(date: "2026-12-20 23:00");
        Christmas.AddProduct(ChristmasPromotionName.Newbie);
        Christmas.AddProduct(ChristmasPromotionName.Basic);
        Assert.False(Christmas.HasDailyReward());
        Saved.christmasPromotion!.isActivated = true;

        (string Date, string Paid)[] visits =
        [
            ("2026-12-20 23:30", "2 Bomb, 1 Rainbow"),
            ("2026-12-20 23:59", ""),
            ("2026-12-21 00:00:01", "2 Bomb, 1 Rainbow"),
            ("2026-12-26 23:59", "2 Bomb, 1 Rainbow"),
            ("2026-12-27 00:00:01", ""),
        ];
        foreach (var (date, paid) in visits)
        {
            Game.SetDate(At(date));
            // Asked before `GetReward`, which uses up the day's reward, as the empty second visit
            // on the 20th shows.
            Assert.Equal(paid != "", Christmas.HasDailyReward());
            Assert.Equal(paid, string.Join(", ", Christmas.GetReward().Select(due => $"{due.value} {due.item}")));
        }

        RestartSystems("2026-12-27 10:00");
        // After the seventh day the promotion is over, but the newbie pack still counts as bought.
        Assert.Equal((false, true), (Christmas.IsActivate(), Christmas.IsNewbiePackBought()));
    }

    /// <summary>
    /// With a day or more left, the season and the dated events round up and Easter rounds down:
    /// one day and a second is 2days, 1days and 2Days. Below a day the season drops the seconds.
    /// Once the time has passed, only the season says Finished; the others show zero instead of a
    /// negative time.
    /// </summary>
    [Theory]
    [InlineData("2.01:00", "3days", "2days", "3Days")]
    [InlineData("1.00:00:01", "2days", "1days", "2Days")]
    [InlineData("23:59:59", "23:59", "23:59:59", "23:59:59")]
    [InlineData("05:07:09", "05:07", "05:07:09", "05:07:09")]
    [InlineData("-00:00:01", "Finished", "00:00", "00:00:00")]
    public void ASeasonEasterAndTheDatedEventsEachWriteTheTimeLeftTheirOwnWay(
        string left, string season, string easter, string dated)
    {
        var span = TimeSpan.Parse(left, System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(
            (season, easter, dated),
            (CountdownText.Of(CountdownText.ForSeason, span), CountdownText.Of(CountdownText.ForEaster, span),
                CountdownText.Of(CountdownText.ForEvent, span)));
    }
}
