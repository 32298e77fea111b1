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
            [new GameItemValue(ItemName.Coin, 5), new GameItemValue(ItemName.Bomb, 2)], default);
        Save();
        Assert.Equal((coins + 5, bombs + 2), OnDisk());
        Assert.Equal((coins, bombs), (Stock(ItemName.Coin), Stock(ItemName.Bomb)));

        // A video's double reaches the disk in the step that earns it.
        reward.Double();
        Assert.Equal((coins + 10, bombs + 4), OnDisk());

        reward.Credit(0);
        reward.Credit(0);
        Save();
        Assert.Equal((coins + 10, bombs + 4), OnDisk());

        Assert.True(QuitSettlement.Run());
        Assert.False(QuitSettlement.Run());
        reward.CreditAll();
        Save();
        Assert.Equal((coins + 10, bombs + 4), (Stock(ItemName.Coin), Stock(ItemName.Bomb)));
        Assert.Equal((coins + 10, bombs + 4), OnDisk());
    }

    [Fact]
    public void ARewardOfNothingOwesNothing()
    {
        OwedReward.Open([], default).Double();
        Assert.False(QuitSettlement.Run());
    }

    private static void Save() => GameSystemManager.Instance.CollectAndSaveData(force: true);

    private (int Coins, int Bombs) OnDisk()
    {
        int[] counts = FileIoUtility.ReadRecord<Inventory.SaveData>(PathOf("inventory.bin"))!.dataList;
        return (counts[(int)ItemName.Coin], counts[(int)ItemName.Bomb]);
    }
}
