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
        Assert.Superset(new HashSet<string> { "400", "x2", "x1", "10Days", "USD 2.99" }, Game.Texts.ToHashSet());

        Game.Click("BuyButton");
        Game.Click("StoreCancelButton");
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
        Assert.Equal((before + 1300, true), (CoinCount, Saved.dogSkinData.hasHat));
    }

    [Fact]
    public void EscapeClosesTheHintButNotThePanel()
    {
        var panel = OpenPack();
        Game.Click("HintButton");
        Game.Until("CloseHintButton");

        Game.Key(Keys.Escape);
        Game.UntilGone("CloseHintButton");
        Game.Key(Keys.Escape);
        Game.Wait(0.5f);

        Assert.Equal((true, 1f), (panel.IsShowCompleted(), panel.m_backgroundCanvasGroup.Alpha));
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
