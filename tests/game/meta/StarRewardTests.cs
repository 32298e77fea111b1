/*
 * Feeds won stars to the star chest and the piggy bank and checks the amounts at their limits.
 * Both may go past the limit with one last addition, after which they take nothing more until
 * emptied.
 */
namespace Morva.Tests;

/// <summary>The two things that won stars fill: the star chest and the piggy bank.</summary>
public sealed class StarRewardTests : CoreTest
{
    /// <summary>
    /// The three stars won before the unlock are not moved, and the second unlock resets nothing.
    /// Twelve plus eleven make 23; consuming takes 20 and leaves 3, while the two won when full
    /// stay outside.
    /// </summary>
    [Fact]
    public void TheChestStartsAtTwelveOvershootsAndHoldsStarsBackWhileFull()
    {
        var chest = Spawn<StarChestSystem>();
        chest.AddCollectedStar(3);
        chest.SetUnlock();
        chest.AddCollectedStar(11);
        chest.SetUnlock();
        Assert.Equal(11, chest.MoveCollectedStarsToChest());

        chest.AddCollectedStar(2);
        Assert.Equal(0, chest.MoveCollectedStarsToChest());

        chest.ConsumeStarsInChest();
        Assert.Equal((3, 2), (chest.GetStarsInChest(), chest.GetCollectedStars()));
    }

    [Fact]
    public void TheBankPaysEachStarOnceUntilItIsFull()
    {
        // The first level already has one star, so a result of three pays for two.
        GameStorage.GetData().piggyBankStar = [1];
        Game.WithOneShotLevels(3);
        LevelManager levels = Spawn<LevelManager>();
        levels.LoadLevel();
        Game.Until(() => levels.m_isLevelLoaded);
        var bank = Spawn<PiggyBankSystem>();
        // Called by hand because the level was loaded before the bank existed.
        bank.OnLevelLoaded();

        Assert.Equal(35, bank.AddStar(new LevelName(0, 0), 3));
        Assert.Equal(0, bank.AddStar(new LevelName(0, 0), 3));
        Assert.Equal(0, bank.AddStar(new LevelName(1, 1), 3));

        // At 790 the bank still takes all 45 coins; at 835 it is full, and the refused level keeps
        // 0 stars on record.
        GameStorage.GetData().piggyBankCoin = 790;
        Assert.Equal(45, bank.AddStar(new LevelName(0, 2), 3));
        Assert.Equal(0, bank.AddStar(new LevelName(0, 1), 3));
        Assert.Equal(835, bank.GetCoin());
        Assert.Equal([3, 0, 3], GameStorage.GetData().piggyBankStar!);
    }
}
