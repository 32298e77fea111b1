using Morva.DualSpinWheelNS;
using Morva.LevelMapNS;
using Morva.SpinWheelNS;
using ItemName = Morva.GameItemName.Name;

namespace Morva.Tools;

/// <summary>
/// A way in which the player is paid, for the crash ordeal to kill the game in the middle of. Its mark is what the game
/// keeps to know that the reward was taken: whenever the kill strikes, the saves must hold both or neither.
/// </summary>
internal sealed partial record RewardFlow
{
    /// <summary>Counts that change without a reward: lives come back by the clock and on every start.</summary>
    private static readonly ItemName[] s_unsteady = [ItemName.Lives, ItemName.UnlimitedLivesTime];

    /// <summary>The coins that a star chest may hold beside its booster.</summary>
    private static readonly int[] s_chestCoins = [5, 10, 15];

    private const int kBankCoins = 640;

    /// <summary>The store's last transaction of the piggy bank before the flow that has it delivered.</summary>
    private static string? s_bankTransaction;

    private RewardFlow(string name)
    {
        Name = name;
    }

    public static IReadOnlyList<RewardFlow> All { get; } =
    [
        new("free-gift")
        {
            Prepare = () =>
            {
                FreeRewardSystem.Instance.SetUnlock();
                if (FreeRewardSystem.Instance.GetFreeCount(FreeRewardSystem.kGiftSlot) == 0)
                {
                    FreeRewardSystem.Instance.Clear();
                }
            },
            Mark = () => FreeRewardSystem.Instance.GetCollectedCount(FreeRewardSystem.kGiftSlot),
            MarkChange = 1,
            Prizes = () => [ConfigFile.Load<GameItemValue[][]>("rewards/free_slots")[FreeRewardSystem.kGiftSlot]
                .Select(item => (item.item.itemName, item.value)).ToArray()],
            Take = game =>
            {
                game.OpenOnMap<FreeRewardPanel>(FreeRewardPanel.Create);
                game.Wait(1);
                game.Click("Slot0Button");
            },
        },
        new("video-spin")
        {
            CanTake = () => SpinWheelSystem.Instance.HasFreeVideo() && RewardVideos.IsReady,
            Mark = () => GameStorage.GetData().spinWheelFreeVideoCount,
            MarkChange = -1,
            Prizes = () => SegmentsOf("normal_wheel"),
            Take = game => OpenDualWheel(game, "VideoButton"),
        },
        new("coin-spin")
        {
            Prepare = () =>
            {
                var coins = GameItem.Of(ItemName.Coin);
                coins.ChangeGameItemValue(Math.Max(0, SpinPrice - coins.value), InventoryTrace.ChangedReason.Cheat);
            },
            Prizes = () => [.. SegmentsOf("normal_wheel").Select(prize => prize.Append((ItemName.Coin, -SpinPrice)))
                .Select(prize => prize.ToArray())],
            Take = game => OpenDualWheel(game, "CoinButton"),
        },
        new("ten-wins-spin")
        {
            Prepare = () => GameStorage.GetData().spinWheelPassLevelCount = SpinWheelSystem.kPassLevelCount,
            Mark = () => GameStorage.GetData().spinWheelPassLevelCount,
            MarkChange = -SpinWheelSystem.kPassLevelCount,
            Prizes = () => SegmentsOf("classic_wheel"),
            Take = _ =>
            {
                var wheel = MapSteps.Map.Node.AddChild(SpinWheelUI.Create());
                wheel.Setup(Camera.Top, MapOrder.kScreens, autoStart: true, isGameScene: false);
            },
        },
        CheckIn(),
        CheckIn() with
        {
            Name = "check-in-doubled",
            CanTake = () => RewardVideos.IsReady && ContinualCheckInReward.Instance.CanCheckInToday().canCheckIn,
            Answers = ["DoubleRewardButton"],
            IsDoubled = true,
        },
        StarChest(),
        StarChest() with
        {
            Name = "star-chest-doubled",
            CanTake = () => RewardVideos.IsReady && StarChestSystem.Instance.IsChestFull(),
            Answers = ["ClaimDoubleButton"],
            IsDoubled = true,
        },
        .. WinFlows,
        new("bundle")
        {
            CanTake = () => MorvaIAP.Instance.m_isIapInitialized,
            Prizes = () => [ProductCatalog.Get("bundle_2").gameItems.Select(item => (item.item.itemName, item.value))
                .ToArray()],
            Take = game =>
            {
                game.Click("ShopButton");
                game.Wait(1.5f);
                game.Click("Buy_bundle_2");
                game.Click("StoreBuyButton");
            },
        },
        new("level-chest")
        {
            Prepare = () => LevelChestSystem.Instance.SetUnlock(),
            CanTake = () => LastUnlockedIndex > 0,
            Mark = () => GameStorage.GetData().openLevelTreasureCount,
            MarkChange = 1,
            Prizes = ChestPrizes,
            Take = game =>
            {
                // Set after the map's arrival, which would have opened it. A lost try at its level reaches it, and
                // changes nothing that the player has.
                var chest = LevelChestSystem.Instance;
                chest.EndTreausre();
                chest.ActivateTreasure(LastUnlockedIndex);
                game.ReturnToMap(LastUnlockedIndex + 1, stars: 0);
                game.DismissUntil(() => game.Sees(nameof(TreasureChestNS.TreasureChest)));

                // As a pause would, if the player left the game while the chest waits for the tap.
                App.Instance.CollectAndSaveData(force: false);
            },
            Answers = ["OpenButton", "ClaimButton"],
        },
        BankFlow("piggy-bank") with
        {
            Take = game =>
            {
                game.Click("PiggyBankEntryIcon");
                game.Wait(1);
                game.Click("BuyButton");
                game.Click("StoreBuyButton");
            },
        },

        // The store delivers the bank outside a purchase of the game's, as it does at a start for one that a kill left
        // open.
        BankFlow("bank-delivered-again") with
        {
            Take = _ =>
            {
                s_bankTransaction = BankTransaction;
                Morva_CodelessIAPStoreListener.Instance.InitiatePurchase(PiggyBankSystem.kProductId);
            },
            Answers = ["StoreBuyButton"],
            HasEnded = () => BankTransaction is { } transaction && transaction != s_bankTransaction
                && MorvaIAP.Instance.m_productRecord.HasTransaction(transaction),
        },
        new("classic-video-spin")
        {
            CanTake = () => SpinWheelSystem.Instance.HasFreeVideo() && RewardVideos.IsReady,
            Mark = () => GameStorage.GetData().spinWheelFreeVideoCount,
            MarkChange = -1,
            Prizes = () => SegmentsOf("classic_wheel"),
            Take = game =>
            {
                var wheel = MapSteps.Map.Node.AddChild(SpinWheelUI.Create());
                wheel.Setup(Camera.Top, MapOrder.kScreens, autoStart: false, isGameScene: false);
                game.Wait(1.5f);
                game.Click("VideoButton");
            },
        },
    ];

    public string Name { get; private init; }

    /// <summary>
    /// Whether the flow takes the offer to double the reward for a video. Once the doubled reward flies, the video has
    /// been watched whole, and a kill must not take the double back.
    /// </summary>
    public bool IsDoubled { get; private init; }

    /// <summary>What to click whenever it shows while the reward is taken.</summary>
    public string[] Answers { get; private init; } = [];

    /// <summary>A day within the dates of the event whose flow this is, which can be taken on no other.</summary>
    public DateTime? Day { get; private init; }

    /// <summary>Whether the flow can be taken in the game as it stands, once it is prepared.</summary>
    public Func<bool> CanTake { get; private init; } = () => true;

    /// <summary>Gives the player what the flow needs, before the save that the kill is measured from.</summary>
    public Action Prepare { get; private init; } = () => { };

    /// <summary>Gives the player on the idle map what the map would take up on its arrival, before that save.</summary>
    public Action Ready { get; private init; } = () => { };

    /// <summary>Whether the reward has been paid, for a flow that shows no overlay for it.</summary>
    public Func<bool>? HasEnded { get; private init; }

    public Func<int> Mark { get; private init; } = () => 0;

    /// <summary>How the mark moves when the reward has been taken.</summary>
    public int MarkChange { get; private init; }

    /// <summary>The changes of the counts that taking the reward may make, one of which it makes.</summary>
    public Func<(ItemName Item, int Amount)[][]> Prizes { get; private init; } = () => [];

    /// <summary>Clicks what takes the reward, on the idle map.</summary>
    public Action<Driver> Take { get; private init; } = _ => { };

    /// <summary>
    /// Counts beside the player's items that taking the reward moves, by name. A prize names the one at a place of
    /// the list by <see cref="Tally"/>.
    /// </summary>
    public (string Name, Func<int> Read)[] Tallies { get; private init; } = [];

    private static string? BankTransaction =>
        MorvaIAP.Instance.GetEmberProduct(PiggyBankSystem.kProductId)?.TransactionId;

    private static int LastUnlockedIndex => LevelManager.Instance.GetLastUnlockedLevelIndex(LevelName.kMainGroup);

    private static int SpinPrice => WheelTable.Load("normal_wheel").coinPrice;

    public static RewardFlow Named(string name) => All.First(flow => flow.Name == name);

    /// <summary>The mark and the player's counts, as the "taking" line of an errand tells them.</summary>
    public string Describe() => $"{Mark()} {string.Join(',', Counts())}";

    /// <summary>What is wrong with the saves after a kill, against what was told before the reward was taken.</summary>
    /// <param name="told">The mark and the counts before the reward, as <see cref="Describe"/> gave them.</param>
    /// <param name="isDoubleFlying">Whether the doubled reward was seen to fly before the kill.</param>
    public string? Judge(string told, bool isDoubleFlying)
    {
        string[] parts = told.Split(' ');
        int markChange = Mark() - int.Parse(parts[0]);
        int[] before = [.. parts[1].Split(',').Select(int.Parse)];
        int[] now = Counts();
        int[] change = [.. now.Select((count, item) => s_unsteady.Contains((ItemName)item) ? 0 : count - before[item])];
        bool isUnpaid = markChange == 0 && change.All(amount => amount == 0);
        var doubles = Prizes().Where(_ => IsDoubled).Select(prize => prize.Select(each => (each.Item, each.Amount * 2)));
        var prizes = isDoubleFlying ? doubles : Prizes().Concat(doubles);
        bool isPaidOnce = markChange == MarkChange && prizes.Any(prize => change.SequenceEqual(ChangeOf([.. prize])));
        if (isUnpaid || isPaidOnce)
        {
            return null;
        }

        var changed = change.Select((amount, item) => (amount, item)).Where(each => each.amount != 0)
            .Select(each => $"{each.amount:+0;-0} {NameOf(each.item)}");
        return $"The {Name} is lost or paid twice: its mark moved by {markChange} of {MarkChange}, and the player's "
            + $"counts by {(changed.Any() ? string.Join(", ", changed) : "nothing")}.";
    }

    /// <summary>Stands in a prize for the flow's tally at that place of its list.</summary>
    private static ItemName Tally(int index) => (ItemName)(GameItemName.LastIndex + 1 + index);

    private int[] Counts() =>
    [
        .. Player.Instance.m_inventory.m_gameItems.Select(item => item?.value ?? 0),
        .. Tallies.Select(tally => tally.Read()),
    ];

    private string NameOf(int count) =>
        count > GameItemName.LastIndex ? Tallies[count - GameItemName.LastIndex - 1].Name : $"{(ItemName)count}";

    private int[] ChangeOf((ItemName Item, int Amount)[] prize)
    {
        int[] change = new int[GameItemName.LastIndex + 1 + Tallies.Length];
        foreach (var (item, amount) in prize)
        {
            change[(int)item] += amount;
        }

        return change;
    }

    /// <summary>Today's check-in, whose overlay offers to double it for a video.</summary>
    private static RewardFlow CheckIn() => new("check-in")
    {
        CanTake = () => ContinualCheckInReward.Instance.CanCheckInToday().canCheckIn,
        Mark = () => ContinualCheckInReward.Instance.GetCollectedCount(),
        MarkChange = 1,
        Prizes = () =>
        {
            var table = ConfigFile.Load<CheckInNS.CheckInPanel.RewardTable>("rewards/check_in");
            return [.. table.days.SelectMany(day => new[] { [day], new[] { day, table.extra } })
                .Select(items => items.Select(item => (item.item.itemName, item.value)).ToArray())];
        },
        Take = game =>
        {
            game.OpenOnMap<CheckInNS.CheckInPanel>(CheckInNS.CheckInPanel.Create);
            game.Wait(1);
            game.Click("CollectButton");
        },
        Answers = ["NoThanksButton"],
    };

    /// <summary>A full star chest, which offers to double its cards for a video.</summary>
    private static RewardFlow StarChest() => new("star-chest")
    {
        CanTake = () => StarChestSystem.Instance.IsChestFull(),
        Prepare = () =>
        {
            var chest = StarChestSystem.Instance;
            chest.SetUnlock();
            chest.SetOpenTutorialIsShow();
            chest.AddStarsToChest(Math.Max(0, StarChestSystem.kStarFullNumber - chest.GetStarsInChest()));
        },
        Mark = () => StarChestSystem.Instance.GetStarsInChest(),
        MarkChange = -StarChestSystem.kStarFullNumber,
        Prizes = ChestPrizes,
        Take = game =>
        {
            game.Click("StarChestEntryIcon");
            game.Click("OpenButton");
        },
        Answers = ["ClaimButton"],
    };

    /// <summary>A purchase of the piggy bank, which holds more than its product in the catalogue sells.</summary>
    private static RewardFlow BankFlow(string name) => new(name)
    {
        CanTake = () => MorvaIAP.Instance.m_isIapInitialized,
        Prepare = () =>
        {
            PiggyBankSystem.Instance.SetUnlock();
            GameStorage.GetData().piggyBankCoin = kBankCoins;
        },
        Mark = () => PiggyBankSystem.Instance.GetLevel(),
        MarkChange = 1,
        Prizes = () => [[(ItemName.Coin, kBankCoins)]],
    };

    /// <summary>What a star chest or a level chest may hold.</summary>
    private static (ItemName Item, int Amount)[][] ChestPrizes() =>
        [.. GameResources.Instance.m_boosterGameItems.SelectMany(booster => s_chestCoins.Select(coins =>
            new[] { (ItemName.Coin, coins), (booster.itemName, 1) }))];

    private static (ItemName Item, int Amount)[][] SegmentsOf(string wheel) =>
        [.. WheelTable.Load(wheel).segments.Select(segment => new[] { (segment.item, segment.value) })];

    private static void OpenDualWheel(Driver game, string button)
    {
        DualSpinWheelUI wheel = MapSteps.Map.Node.AddChild(DualSpinWheelUI.Create());
        wheel.OnInstantiateFromPrefab();
        wheel.ShowSpinWheel(Camera.Top, MapOrder.kScreens, autoSpin: false, SpinWheelType.Normal);

        // It takes no click while it comes in.
        game.Wait(1);
        game.Click(button);
    }
}
