/*
 * Checks the player's item counts and inventory.bin, where the position in dataList tells the
 * item. Spawning Player loads the file or gives the starting amounts, and ChangeGameItemValue or
 * SetGameItemValue then alters counts that Save writes. m_isDirty links the two: a change or a
 * repair has to lead to a write, and a failed write must not clear it.
 */
using Name = Morva.GameItemName.Name;
using Reason = Morva.InventoryTrace.ChangedReason;

namespace Morva.Tests;

public sealed class InventoryTests : CoreTest
{
    private const string kFile = "inventory.bin";

    /// <summary>
    /// Looked up at every use, so it belongs to the inventory loaded last, not to one from before a
    /// restart.
    /// </summary>
    private static GameItem Coin => GameItem.Of(Name.Coin);

    [Fact]
    public void TheStartingAmountsAreGivenOnce()
    {
        Spawn<Player>();
        Assert.Equal(5, GameItem.Of(Name.Lives).value);
        Assert.StartsWith("""{"isSetup":true,"dataList":[0,""", Read(kFile));

        GameItem.Of(Name.Lives).ChangeGameItemValue(-2, Reason.None);
        GameSystemManager.Instance.CollectAndSaveData(force: true);
        Restart();
        Spawn<Player>();

        // 5 given less 2 spent; a second seeding would show 5 again.
        Assert.Equal(3, GameItem.Of(Name.Lives).value);
    }

    [Fact]
    public void AnOlderInstallIsNotSeededAgain()
    {
        // The preference alone marks this install as set up, although the file says false, so the
        // lives stay at 0.
        Preferences.SetInt("InventoryIsSetup", 1);
        Write(kFile, """{"isSetup":false,"dataList":[0,7]}""");

        Spawn<Player>();

        Assert.Equal((7, 0), (Coin.value, GameItem.Of(Name.Lives).value));
    }

    /// <summary>
    /// Short lists are filled with zeros and long ones cut, both to twelve entries. Coin is at
    /// index 1, so adding one turns 7 into 8.
    /// </summary>
    [Theory]
    [InlineData("4,7", "4,8,0,0,0,0,0,0,0,0,0,0")]
    [InlineData("0,7,2,3,4,5,6,7,8,9,10,11,12", "0,8,2,3,4,5,6,7,8,9,10,11")]
    public void AFileWithFewerOrMoreItemsIsFittedToOurs(string stored, string saved)
    {
        var inventory = StartWith(stored);

        Coin.ChangeGameItemValue(1, Reason.Cheat);
        inventory.Save();

        Assert.Equal($$"""{"isSetup":true,"dataList":[{{saved}}]}""", Read(kFile));
    }

    /// <summary>
    /// Taking 25 from 10 stops at 0, and adding int.MaxValue stops there and does not wrap round.
    /// Null stands for no announcement.
    /// </summary>
    [Theory]
    [InlineData(10, -25, 0)]
    [InlineData(10, 5, 15)]
    [InlineData(10, int.MaxValue, int.MaxValue)]
    [InlineData(10, 0, null)]
    [InlineData(0, -1, null)]
    public void AChangeIsAnnouncedOnlyWhenTheCountMoves(int count, int delta, int? expected)
    {
        var inventory = StartWith($"0,{count}");
        // Saving first clears the dirty mark, so the last check sees only what the change did.
        inventory.Save();
        (int From, int To)? announced = null;
        Coin.m_onItemChangedEvent += item => announced = (item.oldValue, item.value);

        Coin.ChangeGameItemValue(delta, Reason.Shop);

        Assert.Equal(expected is { } to ? (count, to) : null, announced);
        Assert.Equal(expected != null, inventory.m_isDirty);
    }

    [Fact]
    public void ADamagedFileDoesNotCostThePlayerTheirItems()
    {
        Write(kFile, """{"isSetup":true,"dataLi""");
        Write(kFile + ".old", """{"isSetup":true,"dataList":[0,4321]}""");

        Spawn<Player>();

        Assert.Equal(4321, Coin.value);
    }

    [Fact]
    public void ANegativeCountIsNamedAndTheNextSaveWritesNoughtOverIt()
    {
        var inventory = StartWith("0,-50,7");

        // Nothing was changed by hand, so the write depends on the repair having marked the
        // inventory as dirty.
        inventory.Save();

        Assert.Contains("\"dataList[Coin]\" in inventory.bin is damaged (-50)", Assert.Single(Errors));
        Assert.Equal((0, 7), (Coin.value, Stock(Name.Gem)));
        Assert.StartsWith("""{"isSetup":true,"dataList":[0,0,7,""", Read(kFile));
    }

    [Fact]
    public void AFailedSaveIsTriedAgain()
    {
        var inventory = StartWith("0,1");
        // SetGameItemValue stores the negative number as given, unlike ChangeGameItemValue, which
        // stops at 0.
        inventory.SetGameItemValue(Name.Coin, -3, Reason.None);
        using (BlockWritesTo(kFile))
        {
            inventory.Save();
        }

        inventory.Save();

        Assert.Contains("[0,-3,", Read(kFile));
    }

    [Fact]
    public void TablesReferToTheInventorysOwnItems()
    {
        var inventory = Spawn<Player>().m_inventory;
        var resources = GameResources.Instance;

        Assert.All(Enum.GetValues<Name>().Skip(1), name => Assert.NotNull(inventory.GetItem(name)?.icon));
        // Same demands one shared object per item; a copy in a table would keep a count of its
        // own.
        Assert.All(
            resources.m_boosterGameItems
                .Concat(resources.m_preWarBoosterPrizes.Select(price => price.gameItem))
                .Append(RecordJson.FromJson<GameItemValue>("""{"item":"Bomb","value":2}""").item),
            item => Assert.Same(inventory.GetItem(item.itemName), item));
    }

    private Inventory StartWith(string counts)
    {
        Write(kFile, $$"""{"isSetup":true,"dataList":[{{counts}}]}""");
        return Spawn<Player>().m_inventory;
    }
}
