/*
 * Follows the summer pack offer through its purchases, its time window and the Escape key. The two
 * packs are sold one after the other in the same panel, and the saved goggle and hat flags tell
 * which has been bought. OpenPack starts on a day inside the window and opens the panel from its
 * icon, while WinALevel returns the popups that follow a win, which shows whether the offer came
 * up by itself.
 */
using Morva.LevelMapNS;
using Morva.UINS;

namespace Morva.Tests;

/// <summary>The two summer packs, from the first look to both costumes.</summary>
public sealed class SummerPackJourneys : MapTest
{
    private const string kIcon = nameof(SummerPackEntryIcon);

    [Fact]
    public void ACancelledPurchaseChangesNothingAndTwoPaidOnesEndTheOffer()
    {
        OpenPack();
        int before = CoinCount;
        // Only these texts are required; others may be on screen as well.
        Assert.Superset(new HashSet<string> { "400", "x2", "x1", "10Days", "USD 2.99" }, Game.Texts.ToHashSet());

        Game.Click("BuyButton");
        Game.Click("StoreCancelButton");
        // The store's answer must be dealt with before the coins and the flag are compared.
        Game.UntilGone("IapLoadingView");
        Assert.Equal((before, false), (CoinCount, Saved.dogSkinData.hasGoggle));

        Game.Click("BuyButton");
        Game.Click("StoreBuyButton");
        Game.Until(() => Game.Texts.Contains("USD 5.99"), what: "the second pack");
        Assert.Equal((before + 400, true, false), (CoinCount, Saved.dogSkinData.hasGoggle, Saved.dogSkinData.hasHat));

        Game.Click("BuyButton");
        Game.Click("StoreBuyButton");
        Game.Until(MapSteps.IsMapIdle);
        Assert.False(Game.Sees(kIcon));
        RestartSystems("2022-07-31 10:00");
        // The second pack adds 900 coins to the 400 of the first, and both must still be there
        // after the restart.
        Assert.Equal((before + 1300, true), (CoinCount, Saved.dogSkinData.hasHat));
    }

    [Fact]
    public void TheOfferOpensWithItsWindowComesUpOnceAfterAWinAndEndsWithTheWindow()
    {
        Game.Reset(At("2022-07-28 23:58"));
        Game.LaunchOnMap(5);
        Assert.False(Game.Sees(kIcon));

        // The offer opens exactly at midnight. From here to midnight on 9 August is 11 days, the
        // time left that is looked for below.
        Game.SetDate(At("2022-07-29 00:00"));
        Assert.Contains(nameof(SummerPackPanel), WinALevel());
        Assert.True(Game.Sees(kIcon));
        Assert.Contains("11Days", Game.Texts);
        Assert.DoesNotContain(nameof(SummerPackPanel), WinALevel());

        // The closing moment itself already counts as after the window.
        Game.SetDate(At("2022-08-09 00:00"));
        Assert.DoesNotContain(nameof(SummerPackPanel), WinALevel());
        Assert.False(Game.Sees(kIcon));
        Assert.Equal(
            (EventStateType.End, false, false),
            (SummerPackSystem.Instance.SolveState().stateType, Saved.dogSkinData.hasGoggle, Saved.dogSkinData.hasHat));
        Assert.Empty(Game.Errors);
    }

    [Fact]
    public void EscapeClosesTheHintButNotThePanel()
    {
        var panel = OpenPack();
        Game.Click("HintButton");
        Game.Until("CloseHintButton");

        Game.Key(Keys.Escape);
        Game.UntilGone("CloseHintButton");
        // With the hint gone, this Escape reaches the panel. Half a second is enough for a closing
        // fade to show in the alpha, which must still be 1.
        Game.Key(Keys.Escape);
        Game.Wait(0.5f);

        Assert.Equal((true, 1f), (panel.IsShowCompleted(), panel.m_backgroundCanvasGroup.Alpha));
    }

    /// <summary>Plays the next level from the map to a win, and returns the popups of the arrival.</summary>
    private List<string> WinALevel()
    {
        Game.Click("StartButton");
        // The start panel has to be left by its play button; closing it would not lead into the
        // level.
        Game.DismissUntil(LevelPlay.IsPlayable, preferred: "PlayButton");
        Assert.True(new Bot(Game).PlayLevel());
        Game.Click("NextButton");
        return Game.SettleOnMap();
    }

    private SummerPackPanel OpenPack()
    {
        Game.Reset(MilestoneSteps.SummerDay);
        Game.LaunchOnMap(2);
        Game.Click(kIcon);
        var panel = Game.Until<SummerPackPanel>();
        Game.Until(panel.IsShowCompleted);
        return panel;
    }
}
