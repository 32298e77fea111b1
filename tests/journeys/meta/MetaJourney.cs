using ItemName = Morva.GameItemName.Name;

namespace Morva.Tests;

/// <summary>
/// A player on the map with every feature unlocked, whose inventory file is checked to the last coin.
/// </summary>
public abstract class MetaJourney : DrivenTest
{
    protected const int kLevel = 22;

    private int[] m_expected = [];

    protected MetaJourney() => Game.WithOneShotLevels(40);

    protected static void Own(ItemName item, int count) =>
        Player.Instance.m_inventory.SetGameItemValue(item, count, InventoryTrace.ChangedReason.Cheat);

    /// <summary>
    /// Starts on the idle map. What the player owns after the seeding is the base of all expectations.
    /// </summary>
    protected void Arrive(Action? seed = null, int level = kLevel)
    {
        Game.LaunchOnMap(level);
        seed?.Invoke();
        TakeInventoryAsBase();
    }

    /// <summary>Takes what the player owns now, saved, as the base of the expectations that follow.</summary>
    protected void TakeInventoryAsBase()
    {
        App.Instance.CollectAndSaveData(force: true);
        m_expected = SavedCounts();
    }

    /// <summary>
    /// Plays the next level from the map's start button, wins it with one shot and waits on the idle map again. What
    /// the win itself pays becomes part of the base.
    /// </summary>
    protected void WinFromTheMap()
    {
        PlayToTheWinPanel();
        Game.SettleOnMap();
        TakeInventoryAsBase();
    }

    /// <summary>Plays the next level from the map's start button and wins it with one shot, up to the win panel.</summary>
    protected void PlayToTheWinPanel()
    {
        // The boosters' tutorial is not what these journeys are about.
        Saved.preWarBoosterBarIsUnlock = true;
        Game.PlayNextWithOneShot();
        Game.Until<BubbleGameNS.WinPanel>();
    }

    /// <summary>Closes the window in whatever state the game is, and starts again.</summary>
    protected void Restart(TimeSpan later = default)
    {
        Game.Restart(Clock.Now + later);
        Game.Until(() => LevelSceneManager.s_sceneIsStarted);
        Game.SettleOnMap();
    }

    /// <summary>
    /// Drops the game as a kill would, after a save such as a pause makes if asked, and starts it again on what
    /// reached the disk.
    /// </summary>
    protected void Kill(bool afterASave = false)
    {
        if (afterASave)
        {
            App.Instance.CollectAndSaveData(force: true);
        }

        Game.Reset();
        Game.Launch();
        Game.Until(() => LevelSceneManager.s_sceneIsStarted);
        Game.SettleOnMap();
    }

    protected void Expect(ItemName item, int change) => m_expected[(int)item] += change;

    protected void Expect(IEnumerable<GameItemValue> rewards, int times = 1)
    {
        foreach (GameItemValue reward in rewards)
        {
            Expect(reward.item.itemName, reward.value * times);
        }
    }

    protected void AssertInventoryFile() => Assert.Equal(m_expected, SavedCounts());

    /// <summary>Clicks a thing twice within one frame, before anything can cover it, and again in the next.</summary>
    protected void DoubleClick(string thing)
    {
        Game.Until(() => Game.PlaceToClick(thing) != null, what: thing);
        Game.Wait(0.1f);
        Input.PostMove(Game.PlaceToClick(thing)!.Value);
        Input.PostButton(MouseButton.Left, down: true);
        Input.PostButton(MouseButton.Left, down: false);
        for (int frame = 0; frame < 2; frame++)
        {
            Input.PostButton(MouseButton.Left, down: true);
            Game.Release();
        }
    }

    protected void Buy(string button)
    {
        DoubleClick(button);
        Game.Click("StoreBuyButton");
    }

    protected void UntilCollected()
    {
        var overlay = Game.Until<GameItemCollectEffect>();
        Game.Until(() => overlay.m_isShow);
        Game.Until(() => !overlay.m_isShow);
    }

    protected void ClosePopup()
    {
        Game.Click("CloseButton");
        Game.SettleOnMap();
    }

    private int[] SavedCounts() => FileIoUtility.ReadRecord<Inventory.SaveData>(Game.PathOf("inventory.bin"))!.dataList;
}
