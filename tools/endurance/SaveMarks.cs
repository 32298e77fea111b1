namespace Morva.Tools;

/// <summary>
/// Numbers a save in each of the game's stores, to tell afterwards which save every file was loaded from. A mark is
/// kept as the thousands of a counter that playing can only raise.
/// </summary>
internal static class SaveMarks
{
    public const string kLevelsFile = "LevelData_BubbleGame";
    public const string kTrackerFile = "Morva_adjust/Event_default";
    public const string kEntitlementsFile = "entitlements.json";

    /// <summary>Stands for the tracker's file of the day, whose name the date of the game gives.</summary>
    public const string kDailyTrackerFile = "Morva_adjust/event_(today)";

    private const string kKey = "saveMark";
    private const int kStep = 1000;

    private static LevelStatus FirstLevel => LevelManager.Instance.GetMainLevel(0)!.status;

    private static GameItem Gems => Player.Instance.m_inventory.GetItem(GameItemName.Name.Gem)!;

    /// <summary>
    /// The tracker's file of the day that the last save marked, as a later launch on another day reads another file.
    /// A save in another process is told here.
    /// </summary>
    public static string? MarkedDay { get; set; }

    private static DataSave2 TrackerStore => AdjustTracker.Instance.GetSaveFile(once: true, today: false)!;

    private static DataSave2 DailyTrackerStore => AdjustTracker.Instance.GetSaveFile(once: false, today: true)!;

    /// <summary>The file that a name of <see cref="DamageOrdeal"/>'s list stands for in the running game.</summary>
    public static string FileOf(string name) =>
        name == kDailyTrackerFile ? AdjustTracker.Instance.CurrentDayFileName : name;

    /// <summary>Marks every store, and has the game save them.</summary>
    public static void Save(int mark)
    {
        GameStorage.GetData().openStarChestCount = FirstLevel.playCount = mark * kStep;
        GameResourceHelper.GetPlayerDataSave().SetValue(kKey, mark);
        TrackerStore.SetValue(kKey, mark);
        DailyTrackerStore.SetValue(kKey, mark);
        MarkedDay = AdjustTracker.Instance.CurrentDayFileName;
        Player.Instance.m_inventory.SetGameItemValue(Gems, mark * kStep, InventoryTrace.ChangedReason.RestoreFromSave);
        LevelManager.Instance.SetSaveDirty(new LevelName(LevelName.kMainGroup, 0));
        PlatformSupport.Instance.GiveBeginnerPack(kKey + mark);
        App.Instance.CollectAndSaveData(force: true);
        LevelManager.Instance.Save();
    }

    /// <summary>Fails unless every file that was loaded, but the one excused, holds that mark or a later.</summary>
    public static void Expect(int mark, string? excused = null)
    {
        (string File, bool HasIt)[] stores =
        [
            (Preferences.kFileName, GameStorage.GetData().openStarChestCount >= mark * kStep),
            (GameResourceHelper.kPlayerDataFileName, GameResourceHelper.GetPlayerDataSave().GetValue(kKey, 0) >= mark),
            (kTrackerFile, TrackerStore.GetValue(kKey, 0) >= mark),
            (Player.kInventoryFileName, Gems.value >= mark * kStep),
            (kLevelsFile, FirstLevel.playCount >= mark * kStep),
            (kEntitlementsFile, PlatformSupport.Instance.IsPlayerHasBeginnerPack(kKey + mark)),
            (kDailyTrackerFile, AdjustTracker.Instance.CurrentDayFileName != MarkedDay
                || DailyTrackerStore.GetValue(kKey, 0) >= mark),
        ];
        var lost = stores.Where(store => !store.HasIt && store.File != excused).Select(store => store.File).ToList();
        if (lost.Count > 0)
        {
            throw new DriveException($"Save {mark} is lost from {string.Join(", ", lost)}.");
        }
    }
}
