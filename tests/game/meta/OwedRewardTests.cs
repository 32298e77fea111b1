/*
 * Follows a reward from `OwedReward.Open` to its payment, comparing the stock in memory with the
 * inventory file. While a reward is open, a save writes its items as if they were received, though
 * the stock does not change until they are credited. Credits and the quit settlement draw on the
 * same debt, so whichever comes first pays and the other finds nothing. The mark passed to `Open`
 * runs inside it, and the tests fix what a save or a failure at that point leaves behind.
 */
using ItemName = Morva.GameItemName.Name;

namespace Morva.Tests;

/// <summary>How a reward is paid once, whether its overlay, a save or the quit comes first.</summary>
public sealed class OwedRewardTests : CoreTest
{
    public OwedRewardTests()
    {
        Spawn<Player>();
        Spawn<LivesSystem>();
        RunFrames(1);
    }

    [Fact]
    public void EachItemIsSavedAsReceivedAndCreditedOnce()
    {
        int coins = Stock(ItemName.Coin), bombs = Stock(ItemName.Bomb);
        var reward = OwedReward.Open(
            [new GameItemValue(ItemName.Coin, 5), new GameItemValue(ItemName.Bomb, 2)], default, OwedReward.NoMark);
        Save();
        Assert.Equal((coins + 5, bombs + 2), OnDisk());
        Assert.Equal((coins, bombs), (Stock(ItemName.Coin), Stock(ItemName.Bomb)));

        // A video's double reaches the disk in the step that earns it.
        reward.Double();
        Assert.Equal((coins + 10, bombs + 4), OnDisk());

        // The second credit of the same item does nothing. The file stays at +10 coins because
        // what moves into the stock is no longer added as owed.
        reward.Credit(0);
        reward.Credit(0);
        Save();
        Assert.Equal((coins + 10, bombs + 4), OnDisk());

        // Only the bombs are still open here. The quit pays them, so the later `CreditAll` must
        // add nothing.
        Assert.True(QuitSettlement.Run());
        Assert.False(QuitSettlement.Run());
        reward.CreditAll();
        Save();
        Assert.Equal((coins + 10, bombs + 4), (Stock(ItemName.Coin), Stock(ItemName.Bomb)));
        Assert.Equal((coins + 10, bombs + 4), OnDisk());
    }

    /// <summary>
    /// Doubling an empty reward must not leave an entry that would make the quit report work done.
    /// </summary>
    [Fact]
    public void ARewardOfNothingOwesNothing()
    {
        OwedReward.Open([], default, OwedReward.NoMark).Double();
        Assert.False(QuitSettlement.Run());
    }

    [Fact]
    public void TheMarkIsSetInTheOpening_AfterTheItemsAreOwed_SoThatASaveItMakesHoldsThem()
    {
        int coins = Stock(ItemName.Coin);
        int marks = 0;
        // The save inside the mark already holds the five coins, while the stock does not. Were
        // the mark set first, a save at that moment would record the reward as taken without its
        // items.
        OwedReward.Open([new GameItemValue(ItemName.Coin, 5)], default, () =>
        {
            marks++;
            Save();
        });

        Assert.Equal(1, marks);
        Assert.Equal(coins + 5, OnDisk().Coins);
        Assert.Equal(coins, Stock(ItemName.Coin));
        Assert.True(QuitSettlement.Run());
    }

    /// <summary>
    /// The exception leaves `Open`, and the items it had already registered are withdrawn: neither
    /// the next save nor the quit pays them.
    /// </summary>
    [Fact]
    public void AMarkThatFailsLeavesNothingOwed()
    {
        int coins = Stock(ItemName.Coin);
        Assert.Throws<IOException>(() => OwedReward.Open(
            [new GameItemValue(ItemName.Coin, 5)], default, () => throw new IOException("The mark was not stored.")));

        Save();
        Assert.Equal(coins, OnDisk().Coins);
        Assert.False(QuitSettlement.Run());
    }

    [Fact]
    public void AMarkThatAnswersTheItemsOwesThemAsItReturns_AndASaveWhileItIsSetFails()
    {
        int coins = Stock(ItemName.Coin);
        // In this overload the mark itself returns the items, so they are unknown until it ends.
        var reward = OwedReward.Open(default, () => [new GameItemValue(ItemName.Coin, 5)]);
        Save();
        Assert.Equal((coins + 5, true), (OnDisk().Coins, reward.IsOutstanding));
        reward.CreditAll();

        // A save during such a mark could not include the items, so it throws. The coins found on
        // disk afterwards are the five of the first reward alone.
        Assert.Throws<InvalidOperationException>(() => OwedReward.Open(default, () =>
        {
            Save();
            return [new GameItemValue(ItemName.Coin, 5)];
        }));
        Save();
        Assert.Equal(coins + 5, OnDisk().Coins);
        Assert.False(QuitSettlement.Run());
    }

    private static void Save() => GameSystemManager.Instance.CollectAndSaveData(force: true);

    /// <summary>
    /// Reads the file itself, so the counts, indexed by the item's enum value, are what a new start
    /// would find.
    /// </summary>
    private (int Coins, int Bombs) OnDisk()
    {
        int[] counts = FileIoUtility.ReadRecord<Inventory.SaveData>(PathOf("inventory.bin"))!.dataList;
        return (counts[(int)ItemName.Coin], counts[(int)ItemName.Bomb]);
    }
}
