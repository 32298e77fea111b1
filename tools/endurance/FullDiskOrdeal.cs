namespace Morva.Tools;

/// <summary>
/// The disk is full for a while. The game must say so and play on, its files must stay as they were, and the first
/// save after there is room again must catch up with everything.
/// </summary>
internal sealed record FullDiskOrdeal(int Seed) : Ordeal(Seed)
{
    private const int kFramesToPlay = 6000;

    /// <summary>Every write to this device fails as on a full disk.</summary>
    private const string kFullDevice = "/dev/full";

    protected override void Play(Driver game, Stage stage, Monkey monkey)
    {
        Require(File.Exists(kFullDevice), $"This system has no {kFullDevice} to stand for a full disk.");
        stage.Enter(game);
        SaveMarks.Save(1);

        List<string> links = FillDisk(game);
        SaveMarks.Save(2);
        Require(game.Errors.Any(error => error.Contains(game.SaveDirectory)), "No error tells of the failed save.");
        game.Reload();
        SaveMarks.Expect(1);

        SaveMarks.Save(2);
        monkey.Play(kFramesToPlay);
        monkey.CheckAnswer();
        links.ForEach(File.Delete);
        game.Quit();

        string progress = DescribeProgress();
        game.Reload();
        game.ExpectSoundSaves();
        SaveMarks.Expect(2);
        Require(DescribeProgress() == progress, $"The game quit with {progress}, but loads {DescribeProgress()}.");
    }

    /// <summary>Leads every file that the game would write next to the full device.</summary>
    private static List<string> FillDisk(Driver game)
    {
        string eventLog = game.PathOf(Host.EventLog.kFileName);
        File.Delete(eventLog);
        List<string> links =
        [
            eventLog,
            .. game.ReadSaves().Keys.Union(["store.json"]).Select(game.PathOf).Select(AtomicFile.TemporaryOf),
        ];
        links.ForEach(link => File.CreateSymbolicLink(link, kFullDevice));
        return links;
    }

    private static string DescribeProgress() =>
        $"{Player.Instance.GetPlayerLevel_Pass()} levels, {LevelManager.Instance.GetMainLevelRateCount()} stars, "
        + string.Join(", ", Player.Instance.m_inventory.m_gameItems
            .Where(item => item is { itemName: not (GameItemName.Name.Lives or GameItemName.Name.UnlimitedLivesTime) })
            .Select(item => $"{item!.value} {item.itemName}"));
}
