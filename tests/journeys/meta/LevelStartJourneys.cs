/*
 * Drives the panel that opens before a level, checking which boosters are ticked, what the
 * tutorial grants and what reaches the inventory file. Tests start with Arrive, which takes the
 * saved counts as the base, and open the panel through OpenLevelStart. Where stock matters, Expect
 * adds changes to that base and AssertInventoryFile compares the whole array, so a change in an
 * item that no Expect mentions fails too.
 */
using Morva.PreWarBoosterNS;
using Morva.ShopNS;
using ItemName = Morva.GameItemName.Name;

namespace Morva.Tests;

/// <summary>The choice of boosters before a level.</summary>
public sealed class LevelStartJourneys : MetaJourney
{
    private static ItemName[] Checked => [.. Scenes.FindAll<PreWarBoosterItemView>()
        .Where(view => view.IsChecked)
        .Select(view => view.gameItem.itemName)];

    [Fact]
    public void BeforeTheFifthLevelTheBoostersAreLockedAndNoVideoIsOffered()
    {
        Arrive(level: 4);
        OpenLevelStart();
        Assert.Null(Game.PlaceToClick("FireElfButton"));
        Assert.False(Game.Sees("VideoOffer"));
        Game.Key(Keys.Escape);
        Game.UntilGone(nameof(LevelStartPanel));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void TheTutorialComesOnceAndLeavesOneOfEachBoosterEvenIfItIsNotFinished(bool finishes, bool isKilled)
    {
        // The seed runs before the base is taken, so the later Expect of 1 means exactly one fire
        // elf in the file.
        Arrive(() => Own(ItemName.FireElf, 0), level: 5);
        OpenLevelStart();
        Game.Until("Tutorial");
        if (finishes)
        {
            Game.Click("ContinueButton");
            Game.Until("VideoOffer");
        }

        if (isKilled)
        {
            Kill(afterASave: true);
        }
        else
        {
            Restart();
        }

        Expect(ItemName.FireElf, 1);
        AssertInventoryFile();
        OpenLevelStart();
        Assert.False(Game.Sees("Tutorial"));
    }

    [Fact]
    public void ChoicesSurviveBuyingABoosterByWayOfTheShop()
    {
        Arrive(() =>
        {
            Saved.preWarBoosterBarIsUnlock = true;
            Own(ItemName.SuperShooter, 0);
            Own(ItemName.Coin, 30);
        });
        OpenLevelStart();
        Game.Click("Add5BubblesButton");
        Game.Click("SuperShooterButton");
        Game.Click("Option1Button");
        Game.Until<ShopPanel>();
        Buy("Buy_coins_1");
        UntilCollected();
        Game.Click("CloseButton");

        // The coins are now exactly the price.
        DoubleClick("Option1Button");
        Game.Until<LevelStartPanel>();
        Assert.Equal([ItemName.Add5Bubbles, ItemName.SuperShooter], Checked);

        Restart();
        // From the seeded 30 coins, 100 are bought and all 130 are spent on the booster, which
        // leaves 0, a change of -30.
        Expect(ItemName.Coin, -30);
        Expect(ItemName.SuperShooter, 3);
        AssertInventoryFile();
    }

    [Fact]
    public void ABoosterWonByVideoStaysOnAndCostsNoStock()
    {
        Arrive(() => Saved.preWarBoosterBarIsUnlock = true);
        OpenLevelStart();
        Game.Click("HelpButton");
        Game.Wait(1);
        Game.Click("Tap to continue");
        Game.UntilGone(nameof(PreWarBoosterIntro));

        DoubleClick("VideoButton");
        Game.UntilGone("VideoOffer");
        // The test does not fix which booster the video gives, so it is read from the panel.
        // Clicking it afterwards must not untick it.
        ItemName granted = Assert.Single(Checked);
        Game.Click($"{granted}Button");
        Assert.Equal([granted], Checked);

        Game.Click("PlayButton");
        Game.DismissUntil(LevelPlay.IsPlayable);
        Game.Quit();
        // No Expect came before this, so starting the level with the won booster must leave every
        // saved count at its base.
        AssertInventoryFile();
    }

    private void OpenLevelStart()
    {
        Game.Click("StartButton");
        Game.Until<LevelStartPanel>();
        Game.Wait(1);
    }
}
