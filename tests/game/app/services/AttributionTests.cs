/*
 * Tests which attribution tokens are sent, how often, and that the shipped token table is
 * complete, along with the counter of daily online time. Tests that depend on the date reset the
 * game to a given day and start the host again, so whatever carries over must come from saved
 * files. The selection cases instead run one trigger on a fresh host and compare the endings of
 * the tokens sent.
 */
using System.Collections;
using System.Text.RegularExpressions;

namespace Morva.Tests;

public sealed class AttributionTests : ServicesTest
{
    private static AdjustTracker Tracker => AdjustTracker.Instance;

    [Fact]
    public void TokensGoEveryTimeOnceADayOrOnceEver()
    {
        foreach (int day in (int[])[26, 26, 27])
        {
            Game.Reset(new DateTime(2026, 12, day));
            Game.StartHost();
            for (int i = 0; i < 2; i++)
            {
                Tracker.DisplayRevive();
                Tracker.TrackPayUser();
                Tracker.TrackFirstTimeLaunchGame();
            }

            Tracker.Save();
        }

        // Three starts with two calls each give 6 for the unlimited token. Two different days give
        // 2 for the daily one, and the last goes out once ever.
        Assert.Equal(
            [new("display_revive", 6), new("pay_user", 2), new("first_time_launch_game", 1)],
            SentTokens().CountBy(token => token));
        // The file is named by the day of the year, 360 for the 26th and 361 for the 27th, and the
        // old day's file must be gone.
        Assert.False(File.Exists(Game.PathOf("Morva_adjust/event_360")));
        Assert.True(File.Exists(Game.PathOf("Morva_adjust/event_361")));
    }

    /// <summary>
    /// The actions look up Tracker only when they run, so the table can be built before a host
    /// exists. Times are in seconds: 7200 are 120 minutes and send the lower marks as well, while
    /// 599 miss ten minutes by one.
    /// </summary>
    public static TheoryData<string, Action, string[]> Selections => new()
    {
        { "marks reached", () => Tracker.Track24InstallationPlayingTime(7200), ["_10", "_30", "_120"] },
        { "a second short", () => Tracker.TrackTodayPlayingTime(599), [] },
        { "tenth interstitial", () => Tracker.TrackWatchInterstitial(10), ["ad_10"] },
        { "eleventh interstitial", () => Tracker.TrackWatchInterstitial(11), ["10more"] },
        { "levels count from 1", () => Tracker.TrackEnterLevel(4), ["enter_level_5"] },
        { "unlisted level", () => Tracker.TrackEnterLevel(5), [] },
        { "listed product", () => Tracker.PurchaseIapProduct("starter_bundle"), ["buy_starter_bundle", "iap_success"] },
        { "unlisted product", () => Tracker.PurchaseIapProduct("no_such_product"), [] },
        { "sums reached", () => Tracker.TrackIapMoney(20), ["_5", "_20"] },
    };

    [Theory]
    [MemberData(nameof(Selections))]
    public void ATriggerPicksItsTokensFromTheLists(string situation, Action trigger, string[] endings)
    {
        Game.StartHost();

        trigger();

        var sent = SentTokens();
        // The count is compared first because Zip stops at the shorter list and would hide a
        // missing or surplus token.
        Assert.True(sent.Count == endings.Length, $"{situation}: {string.Join(' ', sent)}");
        Assert.All(endings.Zip(sent), pair => Assert.EndsWith(pair.First, pair.Second));
    }

    [Fact]
    public void TheShippedTableFillsEveryFieldWithTokensOfItsOwn()
    {
        var data = AdjustData.Load();
        Assert.All(typeof(AdjustData).GetFields(), field =>
            Assert.True(field.GetValue(data) is string { Length: > 0 } or IList { Count: > 0 }, field.Name));

        // The lookbehind leaves out the values of productId, so only tokens are compared, and one
        // that is used under two keys fails the test.
        var tokens = Regex.Matches(ContentFiles.ReadText("config/adjust_data.json"), "(?<!\"productId\"): \"(.*?)\"")
            .Select(match => match.Groups[1].Value).ToList();
        Assert.Equal(tokens.Distinct(), tokens);

        // A product without a token is not even counted as a purchase.
        Assert.Equal(
            ProductCatalog.All.Select(product => product.productId).Order(),
            data.shopProducts.Select(product => product.productId).Order());
    }

    [Fact]
    public void OnlineTimeAddsUpOverADayAndStartsAfreshOnTheNext()
    {
        float PlayFor(float seconds, int day)
        {
            Game.Reset(new DateTime(2026, 1, day));
            Game.StartHost();
            var counter = GameOnlineSystem.Instance;
            Game.Wait(seconds);
            counter.OnApplicationFocus(false);
            return MathF.Round(counter.m_onlineTimeSingleDay);
        }

        // The second run adds 3 to the 2 saved on the same day. The last run is on an earlier day,
        // so any change of day starts afresh, not just a later date.
        Assert.Equal([2, 5, 1], (float[])[PlayFor(2, day: 10), PlayFor(3, day: 10), PlayFor(1, day: 1)]);
        Assert.Equal("1", Assert.Single(new DirectoryInfo(Game.PathOf("Morva_Online")).GetFiles()).Name);
    }
}
