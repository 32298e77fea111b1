/*
 * Follows the summer pack offer through its window, its popups and its two purchases. Tests move
 * the clock, come back to the map or restart, and read which panels SettleOnMap met on the way.
 * The offer remembers what it has shown and whether it has ended, so the dates within a test build
 * on one another and cannot be reordered.
 */
using Morva.UINS;
using static Morva.EventStateType;

namespace Morva.Tests;

public sealed class SummerPackRulesTests : MapTest
{
    private static SummerPackSystem Offer => SummerPackSystem.Instance;

    [Fact]
    public void TheOfferRunsOnceInsideItsWindow()
    {
        StartSystems(date: "2022-07-28 23:50");
        Game.SettleOnMap();
        Assert.Equal(None, Offer.SolveState().stateType);

        Assert.Empty(ArriveAt("2022-07-29 00:00", stars: 0));
        // Arriving on the map starts the offer by itself. Eleven days from 29 July 00:00 put its
        // end at 9 August 00:00.
        Assert.Equal((Started, "11Days"), (Offer.SolveState().stateType, CaptionOf(Map.m_hud.m_summerPackEntryIcon)));
        Assert.Equal([nameof(SummerPackPanel)], ArriveAt("2022-07-30 00:00", stars: 1));
        // An hour after the last popup, another arrival with a star brings none.
        Assert.Empty(ArriveAt("2022-07-30 01:00", stars: 1));

        ArriveAt("2022-08-09 00:00", stars: 0);
        // Setting the clock back into the window does not revive an offer that has ended.
        ArriveAt("2022-08-01 00:00", stars: 0);
        Assert.Equal((End, false), (Offer.SolveState().stateType, Map.m_hud.m_summerPackEntryIcon.Node.ActiveSelf));
    }

    [Fact]
    public void StartingTheGameInTheLastThreeDaysBringsAReminder()
    {
        StartSystems(date: "2022-08-01 10:00");
        // Lets the first visit pass, so that its popups do not count for the rows below.
        Game.SettleOnMap();
        (string Date, bool PopsUp)[] starts =
        [
            ("08-05 12:00", false), ("08-06 12:00", true), ("08-06 13:00", false), ("08-07 12:00", true),
            ("08-07 13:00", false), ("08-08 12:00", true), ("08-08 13:00", true),
        ];
        // On 5 August more than three days are left and nothing pops up. On the 6th and 7th the
        // first start of the day brings the panel and the second does not; on the 8th, the last
        // day, both do.
        foreach (var start in starts)
        {
            RestartSystems($"2022-{start.Date}");
            Assert.Equal(start, (start.Date, Game.SettleOnMap().Contains(nameof(SummerPackPanel))));
        }
    }

    [Fact]
    public void EachPackBringsItsCostumeAndBothEndTheOffer()
    {
        StartSystems(date: "2022-08-01 10:00");
        Game.SettleOnMap();

        Deliver(Offer.GetCurrentPackInfo()!.product);
        Assert.Equal((true, false), (Saved.dogSkinData.hasGoggle, Saved.dogSkinData.hasHat));
        Assert.False(Offer.ShouldCurrentActivityCompleted());

        // The current pack has changed with the first delivery, so this asks for the second one.
        Deliver(Offer.GetCurrentPackInfo()!.product);
        Assert.Null(Offer.GetCurrentPackInfo());
        Assert.True(Offer.ShouldCurrentActivityCompleted());
    }

    /// <summary>
    /// Grants a pack without the store's screens, by queueing its id among the purchases to
    /// restore; the frames give the game time to work off the queue.
    /// </summary>
    private void Deliver(MorvaIAPProduct product)
    {
        MorvaIAP.Instance.m_productsWillBeRestored.Add(product.productId);
        Game.Frames(2);
    }

    private List<string> ArriveAt(string date, int stars)
    {
        Game.SetDate(At(date));
        Game.ReturnToMap(1, stars);
        return Game.SettleOnMap();
    }
}
