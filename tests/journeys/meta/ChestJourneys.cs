/*
 * Checks that star chests and level chests pay the right rewards, also when the game is quit or
 * killed midway. Arrive puts the player on the map with a prepared save, and Cards reads the
 * rewards from the opened chest. Expect notes what should have been gained and how many times, and
 * AssertInventoryFile compares that with the stored inventory. Quitting must keep what is owed,
 * whereas a kill may lose a payment only together with the record that the chest was opened.
 */
using Morva.TreasureChestNS;

namespace Morva.Tests;

public sealed class ChestJourneys : MetaJourney
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WonStarsFillTheChestAndItsCardsArePaid(bool doubled)
    {
        // One star short of the 20 that a chest costs, so the icon shows the introduction instead
        // of a chest to open.
        Arrive(() => Saved.starsInChest = 19);
        Game.Click("StarChestEntryIcon");
        Game.Until<StarChestIntroPanel>();
        ClosePopup();

        // Marks the opening tutorial as shown, so that it does not stand before the open button.
        StarChestSystem.Instance.SetOpenTutorialIsShow();
        WinFromTheMap();
        int stars = LevelManager.Instance.GetLevel(new LevelName(0, kLevel - 1))!.status.rate;
        Assert.Equal(19 + stars, Saved.starsInChest);
        Game.Click("StarChestEntryIcon");
        DoubleClick("OpenButton");
        // Opening takes 20 stars at once, before any claim. With 3 stars won, 19 + 3 - 20 leaves
        // 2, and the second click must not take more.
        Assert.Equal(stars - 1, Saved.starsInChest);

        Game.Until("ClaimButton");
        Expect(Cards(), doubled ? 2 : 1);
        if (doubled)
        {
            // A video that is skipped leaves the choice open.
            Game.Click("ClaimDoubleButton");
            Game.Click("SkipVideoButton");
        }

        DoubleClick(doubled ? "ClaimDoubleButton" : "ClaimButton");
        Game.UntilGone(nameof(TreasureChest));
        AssertInventoryFile();
    }

    [Fact]
    public void QuittingBeforeOpeningKeepsTheStarsAndAfterOpeningKeepsTheRewards()
    {
        Arrive(() => Saved.starsInChest = 20);
        StarChestSystem.Instance.SetOpenTutorialIsShow();
        Game.Click("StarChestEntryIcon");
        Game.Until("OpenButton");
        Restart();
        // No reward is expected yet. The stars survived too, or the chest could not be opened
        // below.
        AssertInventoryFile();

        Game.Click("StarChestEntryIcon");
        Game.Click("OpenButton");
        Game.Until("ClaimButton");
        Expect(Cards());
        // The rewards are never claimed by hand: quitting with the cards on show has to pay them.
        Restart();
        AssertInventoryFile();
        Assert.Equal(0, Saved.starsInChest);
    }

    [Fact]
    public void QuittingInFrontOfAClosedLevelChestKeepsItsRewards()
    {
        Arrive(() => Saved.levelTreasureTargetIndex = kLevel);
        // The chest stays closed, so there are no cards to read. The rewards are found by
        // comparing the stock before and after the quit.
        Dictionary<GameItem, int> before = GameItemIconManager.AllItems.ToDictionary(item => item, item => item.value);
        Game.ReturnToMap(kLevel, stars: 1);
        Game.DismissUntil(() => Game.Sees(nameof(TreasureChest)));
        Game.Until("OpenButton");
        Game.Quit();

        List<GameItemValue> gains = [.. before.Keys.Select(item => new GameItemValue(item, item.value - before[item]))];
        // The gain must be exactly two items, first 5 to 15 coins and then a single booster.
        Assert.Collection(
            gains.Where(gain => gain.value != 0),
            coins => Assert.InRange(coins.value, 5, 15),
            booster => Assert.Equal(1, booster.value));
        Expect(gains);
        AssertInventoryFile();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AKillAfterTheStarChestIsOpenedPaysItOnceOrNotAtAll(bool afterASave)
    {
        Arrive(() => Saved.starsInChest = 20);
        StarChestSystem.Instance.SetOpenTutorialIsShow();
        Game.Click("StarChestEntryIcon");
        Game.Click("OpenButton");
        Game.Until("ClaimButton");
        List<GameItemValue> cards = Cards();

        Kill(afterASave);
        // The star count tells which state was stored: 0 means opened and 20 means untouched.
        // Without a save either is accepted, but the cards must be paid in the first case and not
        // in the second.
        bool isPaid = Saved.starsInChest == 0;
        Assert.True(isPaid || (!afterASave && Saved.starsInChest == 20));
        Expect(cards, isPaid ? 1 : 0);
        AssertInventoryFile();
    }

    [Fact]
    public void AKillAfterTheVideoOfADoubleClaimKeepsTheDouble()
    {
        Arrive(() => Saved.starsInChest = 20);
        StarChestSystem.Instance.SetOpenTutorialIsShow();
        Game.Click("StarChestEntryIcon");
        Game.Click("OpenButton");
        Game.Until("ClaimDoubleButton");
        List<GameItemValue> cards = Cards();
        Game.Click("ClaimDoubleButton");
        // The flying items show that the double has been granted. From here even a kill without a
        // later save must keep both shares.
        Game.Until("GameItemFly");

        Kill();
        Expect(cards, 2);
        AssertInventoryFile();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AKillAfterAReachedLevelChestIsOpenedPaysItOnceOrNotAtAll(bool afterASave)
    {
        Arrive(() => Saved.levelTreasureTargetIndex = kLevel);
        Game.ReturnToMap(kLevel, stars: 1);
        Game.DismissUntil(() => Game.Sees(nameof(TreasureChest)));
        Game.Click("OpenButton");
        Game.Until("ClaimButton");
        List<GameItemValue> cards = Cards();

        Kill(afterASave);
        // The target level moves on once the chest is stored as opened, so an unchanged target
        // means that nothing was paid.
        bool isPaid = Saved.levelTreasureTargetIndex != kLevel;
        Assert.True(isPaid || !afterASave);
        Expect(cards, isPaid ? 1 : 0);
        AssertInventoryFile();
    }

    [Fact]
    public void AKillWhileAWinIsCelebratedKeepsItsStarsForTheChest()
    {
        Arrive(() => (Saved.starsInChest, Saved.collectedStars) = (0, 0));
        PlayToTheWinPanel();

        Kill();
        int stars = LevelManager.Instance.GetLevel(new LevelName(0, kLevel - 1))!.status.rate;
        // Depending on the moment of the kill, the stars lie in the chest or still wait to be
        // moved there. Both start at 0, so their sum must equal the stars of the win.
        Assert.Equal(stars, Saved.starsInChest + Saved.collectedStars);
    }

    /// <summary>The rewards as the player reads them off the cards.</summary>
    private static List<GameItemValue> Cards()
    {
        // Call this only while the cards are shown, after the claim button has appeared. The item
        // is found by its icon, and Single throws if no item or more than one uses that sprite.
        List<GameItemValue> cards = [.. Scenes.FindAll<TreasureChest_Card>().Select(card => new GameItemValue(
            GameItemIconManager.AllItems.Single(item => item.icon == card.m_iconRenderer.Sprite),
            int.Parse(card.Node.FindBelow<Label>()!.Text)))];
        Assert.Equal(2, cards.Count);
        return cards;
    }
}
