/*
 * Opens popups, chests and wheels over the map in a single game and pictures each in one or more
 * states. Draw stores the gallery, the driver and the panel manager in fields, then runs seven
 * sections that share them and the saved data. Popups go through Open and then Close; chests and
 * wheels are added under Root by hand. Click and Take picture the states reached from there. Each
 * section clears the map for the next, except the last, DrawWheels, which ends with its wheel
 * still up.
 */
using Morva.BubbleGameNS;
using Morva.CheckInNS;
using Morva.DualSpinWheelNS;
using Morva.ShopNS;
using Morva.SpinWheelNS;
using Morva.TreasureChestNS;
using ItemName = Morva.GameItemName.Name;

namespace Morva.Tools;

/// <summary>The popups of the meta-game, over the level map.</summary>
public sealed class MetaPages : IGalleryPages
{
    /// <summary>
    /// This field and the two below are set at the start of Draw and are null until then, so the
    /// helpers can only run from within it.
    /// </summary>
    private Gallery m_gallery = null!;
    private Driver m_game = null!;
    private ScenePanelManager m_panels = null!;

    private Node Root => m_panels.m_panelRootTransform;

    public IEnumerable<string> Pages =>
    [
        "LevelStartPanel.locked", "LevelStartPanel.tutorial", "LevelStartPanel", "PreWarBoosterIntro",
        "LevelStartPanel.hard", "BuyPreWarBoosterPanel", "CheckInPanel", "CheckInHint", "GameItemCollectEffect.double",
        "GameItemCollectEffect.flights", "CheckInPanel.collected", "FreeRewardPanel", "FreeRewardPanel.waiting",
        "StarChestIntroPanel", "TreasureChest.star", "TreasureChest.star.opening", "TreasureChest.star.open",
        "TreasureChest.level", "TreasureChest.level.opening", "TreasureChest.level.open", "ShopPanel",
        "ShopPanel.expanded", "ShopPanel.end", "GameItemCollectEffect", "PromotionPackPanel",
        "PromotionPackPanel.royal", "ShowLivesInfoPanel", "LivesShopPanel", "PiggyBankShopPanel.filling",
        "PiggyBankShopPanel", "PiggyBankShopPanel.help", "DualSpinWheelUI", "DualSpinWheelUI.super", "SpinWheelUI",
        "SpinWheelUI.won",
    ];

    public void Draw(Gallery gallery)
    {
        m_gallery = gallery;
        m_game = gallery.NewGame().WithOneShotLevels(40);
        m_panels = m_game.LaunchOnMap(25).m_scenePanelManager;
        GameItem.Of(ItemName.Coin).ChangeGameItemValue(1150, InventoryTrace.ChangedReason.Cheat);

        DrawLevelStart();
        DrawCheckIn();
        DrawFreeRewards();
        DrawChests();
        DrawShops();
        DrawPiggyBank();
        DrawWheels();
    }

    /// <summary>
    /// The order is fixed: create, let show fill the panel in, open it with its animation, then
    /// picture it 1.5 seconds later. The page is named after T plus the state, so ".locked" on
    /// LevelStartPanel gives "LevelStartPanel.locked". The panel comes back still open, and the
    /// caller has to pass it to Close.
    /// </summary>
    private T Open<T>(Template<T> template, Action<T>? show = null, string state = "") where T : UIPanel
    {
        T panel = m_panels.CreatePanel(template, autoDestroy: true);
        show?.Invoke(panel);
        panel.OpenPanel(instant: false);
        Take(typeof(T).Name + state, after: 1.5f);
        return panel;
    }

    private void Take(string name, float after = 1)
    {
        m_game.Wait(after);
        m_gallery.Take(name);
    }

    /// <summary>
    /// Pictures what the click leads to, so the page may carry the name of another popup than the
    /// one that holds the button.
    /// </summary>
    private void Click(string thing, string picture, float after = 1)
    {
        m_game.Click(thing);
        Take(picture, after);
    }

    /// <summary>
    /// The close skips its animation, and the frames after it run before the caller opens another
    /// panel.
    /// </summary>
    private void Close(UIPanel panel)
    {
        panel.ClosePanel(instant: true);
        m_game.Frames();
    }

    private void DrawLevelStart()
    {
        // The indexes count from zero: 1 is the second level and 24 the twenty-fifth, the number
        // that Draw launches the map on.
        LevelName early = new(0, 1), late = new(0, 24);
        LevelManager.Instance.GetLevel(early)!.status.rate = 2;
        Close(Open(LevelStartPanel.Create, panel => panel.Show(early, new BubbleLevelDef()), ".locked"));

        var start = Open(LevelStartPanel.Create, panel => panel.Show(late, new BubbleLevelDef()), ".tutorial");
        m_game.Click("ContinueButton");
        // The tutorial has to be gone first, so that the plain LevelStartPanel picture is taken
        // without it.
        m_game.UntilGone("Tutorial");
        Click("FireElfButton", nameof(LevelStartPanel));
        Click("HelpButton", nameof(PreWarBoosterIntro));
        Close(start);

        var hard = new BubbleLevelDef { isHard = true, gemCount = 3 };
        Close(Open(LevelStartPanel.Create, panel => panel.Show(late, hard), ".hard"));
        Close(Open(BuyPreWarBoosterPanel.Create, panel => panel.Show(GameItem.Of(ItemName.SuperShooter))));
    }

    private void DrawCheckIn()
    {
        ContinualCheckInReward cycle = ContinualCheckInReward.Instance;
        // The cycle is emptied, moved back three days and checked in for 0 and 2, which leaves 1
        // unchecked between two checked days. This has to be done before the panel opens on it.
        cycle.Reset();
        cycle.MoveDayBackForDebug(3);
        cycle.CheckIn(0);
        cycle.CheckIn(2);
        CheckInPanel panel = Open(CheckInPanel.Create);
        Click("HelpButton", nameof(CheckInHint));
        m_game.Key(Keys.Escape);
        Click("CollectButton", $"{nameof(GameItemCollectEffect)}.double", after: 3.5f);
        Click("NoThanksButton", $"{nameof(GameItemCollectEffect)}.flights");
        // The flights have to end first, or they could still be in the picture of the collected
        // state.
        m_game.UntilGone(nameof(GameItemCollectEffect));
        Take($"{nameof(CheckInPanel)}.collected");
        Close(panel);
    }

    private void DrawFreeRewards()
    {
        // The first picture follows Clear and the second follows the collecting of both slots. The
        // panel is closed and created again in between, so it is shown afresh with the new state.
        FreeRewardSystem.Instance.Clear();
        Close(Open(FreeRewardPanel.Create));
        FreeRewardSystem.Instance.CollectReward(FreeRewardSystem.kGiftSlot);
        FreeRewardSystem.Instance.CollectReward(FreeRewardSystem.kRepeatSlot);
        Close(Open(FreeRewardPanel.Create, state: ".waiting"));
    }

    private void DrawChests()
    {
        Close(Open(StarChestIntroPanel.Create));
        foreach (bool isStarChest in new[] { true, false })
        {
            string name = $"{nameof(TreasureChest)}.{(isStarChest ? "star" : "level")}";
            // A chest does not go through Open and Close: it is added under Root here and
            // destroyed at the end of its pass. Each pass takes three pictures: one second after
            // it is shown, 2.9 seconds after the click, and two seconds after that.
            TreasureChest chest = Root.AddChild(TreasureChest.Create());
            chest.Show(m_panels.m_cameraForUI, 100, StarChestSystem.Instance.GetReward(), isStarChest, default);
            Take(name);
            Click("OpenButton", $"{name}.opening", after: 2.9f);
            Take($"{name}.open", after: 2);
            chest.Node.Destroy();
        }
    }

    private void DrawShops()
    {
        ShopPanel shop = Open(ShopPanel.Create);
        Click("ExpandButton", $"{nameof(ShopPanel)}.expanded", after: 1.5f);
        // The end of the list is position 0, not the largest value. The coin offer is clicked from
        // there.
        m_game.Find<ScrollView>()!.VerticalPosition = 0;
        Take($"{nameof(ShopPanel)}.end");
        m_game.Click("Buy_coins_6");
        Click("StoreBuyButton", nameof(GameItemCollectEffect), after: 2);
        m_game.UntilGone(nameof(GameItemCollectEffect));
        Close(shop);

        // One expiry, 30.2 hours after Clock.Now, serves both packs, so neither runs out while it
        // is pictured.
        DateTime expiry = Clock.Now.AddHours(30.2);
        Close(Open(PromotionPackPanel.Create, panel => panel.Show("promotion_welcome", expiry, isPositivePopup: true)));
        Close(Open(PromotionPackPanel.Create, panel => panel.Show("promotion_royal", expiry, false), ".royal"));
        Close(Open(ShowLivesInfoPanel.Create));
        LivesSystem.Instance.ResetLivesForDebug();
        Close(Open(LivesShopPanel.Create));
    }

    private void DrawPiggyBank()
    {
        // The amount is stored before the panel is created, once for each picture: 135 for the
        // filling state, then 645 for the plain page.
        GameStorage.GetData().piggyBankCoin = 135;
        Close(Open(PiggyBankShopPanel.Create, state: ".filling"));
        GameStorage.GetData().piggyBankCoin = 645;
        PiggyBankShopPanel panel = Open(PiggyBankShopPanel.Create);
        Click("HelpButton", $"{nameof(PiggyBankShopPanel)}.help");
        Close(panel);
    }

    private void DrawWheels()
    {
        DualSpinWheelUI dual = Root.AddChild(DualSpinWheelUI.Create());
        dual.OnInstantiateFromPrefab();
        // With autoSpin off the wheel does not start by itself, so both of its forms are pictured
        // before any spin.
        dual.ShowSpinWheel(m_panels.m_cameraForUI, 50, autoSpin: false, SpinWheelType.Normal);
        Take(nameof(DualSpinWheelUI), after: 1.5f);
        Click("SuperWheelButton", $"{nameof(DualSpinWheelUI)}.super", after: 1.5f);
        dual.Close();

        SpinWheelSystem.Instance.UseSpinWithVideo();
        Root.AddChild(SpinWheelUI.Create()).Setup(m_panels.m_cameraForUI, 50, autoStart: false, isGameScene: true);
        Take(nameof(SpinWheelUI), after: 1.5f);
        m_game.Click("CoinButton");
        // Waits for the reward and not for a set time, so the picture does not depend on how long
        // the spin takes.
        m_game.Until(nameof(GameItemCollectEffect));
        Take($"{nameof(SpinWheelUI)}.won", after: 1.2f);
    }
}
