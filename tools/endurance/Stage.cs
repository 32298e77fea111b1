using Morva.Host;

namespace Morva.Tools;

/// <summary>Where an ordeal begins, as a seed has it: the player's progress and means, date and host.</summary>
internal sealed class Stage
{
    private const int kEasyLevels = 120;
    private const int kFewShots = 2;

    private static readonly int[] s_levels = [1, 2, 4, 7, 10, 14, 19, 24, 31, 45, 70, 110];
    private static readonly int[] s_lateLevels = [150, 190, 230, 270, 300];

    private static readonly string[] s_hosts =
    [
        "{}",
        "{}",
        """{"banners": true, "interstitials": true}""",
        """{"network": false}""",
        """{"store": false, "videos": false, "country": "de"}""",
    ];

    private readonly string m_host;
    private readonly int m_means;
    private readonly bool m_hasEasyLevels;
    private readonly bool m_hasFewShots;
    private readonly bool m_hasGoldPass;

    /// <param name="day">
    /// A day of a dated event in place of the seed's date, for a player who may join the event on a host that has all
    /// that its flows need, such as videos.
    /// </param>
    public Stage(int seed, DateTime? day = null)
    {
        var random = new Random(seed);
        IsInEditor = seed % 8 == 0;
        m_hasEasyLevels = random.Next(3) == 0;
        m_hasFewShots = !m_hasEasyLevels && random.Next(2) == 0;
        m_hasGoldPass = random.Next(4) == 0;
        Level = random.Pick<int>(m_hasEasyLevels ? s_levels : [.. s_levels, .. s_lateLevels]);
        Level = Math.Max(Level, IsInEditor ? 2 : 1);
        m_host = random.Pick<string>(s_hosts);
        m_means = random.Pick(-1, 0, 3, 50);
        Date = random.Pick(
            Driver.DefaultDate,
            new DateTime(2026, 12, 31, 23, 58, 0),
            new DateTime(2028, 2, 29, 23, 59, 0),
            new DateTime(2027, 3, 20, 9, 0, 0),
            MilestoneSteps.ValentineDay,
            MilestoneSteps.SummerDay,
            ValentinesTreasureNS.ValentinesTreasureSystem.s_endDate.AddMinutes(-2),
            SummerPartyNS.SummerPartySystem.s_endDate.AddMinutes(-2));
        if (day is { } eventDay)
        {
            (Date, Level, m_host) = (eventDay, Math.Max(Level, MilestoneSteps.kJoiningLevel), s_hosts[0]);
        }
    }

    public int Level { get; }

    public DateTime Date { get; }

    public bool IsInEditor { get; }

    /// <summary>Writes the saves of such a player, and launches the game on them.</summary>
    public void Enter(Driver game)
    {
        File.WriteAllText(game.PathOf(HostSettings.kFileName), m_host);
        if (m_hasEasyLevels)
        {
            game.WithOneShotLevels(kEasyLevels);
        }

        if (m_hasFewShots)
        {
            game.BeforeLaunch += () => Routine.StartTask(TakeShotsAwayCo());
        }

        game.ReachLevel(Level).Launch().UntilLoaded();
        if (m_hasGoldPass)
        {
            game.SeedGoldPassSeason();
        }

        if (m_means >= 0)
        {
            GiveMeans();
        }

        if (IsInEditor)
        {
            GoToEditor(game);
        }
    }

    /// <summary>Goes from a game that has just been launched into the editor.</summary>
    public static void GoToEditor(Driver game)
    {
        game.DismissUntil(MapSteps.IsMapIdle, "OkButton");
        game.OpenEditor();
    }

    public override string ToString() =>
        $"level {Level}{(m_hasEasyLevels ? " (easy)" : m_hasFewShots ? " (few shots)" : "")} {Date:s}, host {m_host}";

    /// <summary>Makes losses, revives and their offers common.</summary>
    private static IEnumerator<Wait> TakeShotsAwayCo()
    {
        yield return Wait.Until(() => AppContext.Instance.m_isInitCompleted);
        foreach (LevelItemData level in LevelManager.Instance.GetMainLevelInfo()!.levels)
        {
            (level.levelDef as BubbleGameNS.BubbleLevelDef)?.ballCount = kFewShots;
        }
    }

    private void GiveMeans()
    {
        const int kCoinsPerItem = 200;
        Inventory inventory = Player.Instance.m_inventory;
        GameItemName.Name[] boosters =
        [
            GameItemName.Name.Bomb, GameItemName.Name.Rainbow, GameItemName.Name.Fireball, GameItemName.Name.Lightning,
            GameItemName.Name.Add5Bubbles, GameItemName.Name.SuperShooter, GameItemName.Name.FireElf,
        ];
        foreach (var booster in boosters)
        {
            inventory.SetGameItemValue(booster, m_means, InventoryTrace.ChangedReason.Init);
        }

        inventory.SetGameItemValue(GameItemName.Name.Coin, m_means * kCoinsPerItem, InventoryTrace.ChangedReason.Init);
    }
}
