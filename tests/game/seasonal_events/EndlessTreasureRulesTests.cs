/*
 * Checks the calendar windows of the endless treasure, the life of a run within them, and the
 * ladder of free and paid packs. A run starts once the requirement is met and
 * `UpdateActivityState` is called; purchases then raise the unlocked level and collecting raises
 * the level. The state is stored, so tests restart the systems at another date to see what
 * survives.
 */
using Morva.EndlessTreasureNS;
using static Morva.EndlessTreasureNS.EndlessTreasureActivityState;

namespace Morva.Tests;

public sealed class EndlessTreasureRulesTests : MapTest
{
    private static EndlessTreasureSystem Treasure => EndlessTreasureSystem.Instance;

    /// <summary>
    /// Windows begin on days 1, 7, 13, 19 and 25, and the end day is not part of them: midnight on
    /// the 7th belongs to the second. The fifth ends as the month's last day begins, so its end is
    /// 28, 29, 30 or 31, and that last day has no window.
    /// </summary>
    [Theory]
    [InlineData("2026-03-01 00:00", 1, 7)]
    [InlineData("2026-03-06 23:59", 1, 7)]
    [InlineData("2026-03-07 00:00", 7, 13)]
    [InlineData("2026-03-30 12:00", 25, 31)]
    [InlineData("2026-04-29 12:00", 25, 30)]
    [InlineData("2026-02-27 12:00", 25, 28)]
    [InlineData("2028-02-28 12:00", 25, 29)]
    [InlineData("2026-02-28 12:00", null, null)]
    [InlineData("2026-01-31 23:59", null, null)]
    public void AMonthHasFiveWindowsAndNoneOnItsLastDay(string date, int? firstDay, int? endDay)
    {
        var window = EndlessTreasureSystem.GetDateRange(At(date));
        Assert.Equal((firstDay, endDay), (window?.start.Day, window?.end.Day));
    }

    [Fact]
    public void ARunSurvivesARestartButNotItsWindow()
    {
        StartSystems(date: "2026-03-24 22:00");
        Assert.Equal(Requirement, Treasure.SolveActivityState());
        // The requirement has to be marked before the update, which then moves the run on to
        // Playing.
        Treasure.SetRequirementIsMeet();
        Treasure.UpdateActivityState();
        Treasure.LevelUp();

        (string Date, EndlessTreasureActivityState State, int Level)[] visits =
            [("2026-03-24 23:00", Playing, 1), ("2026-03-25 00:01", Playing, 0), ("2026-03-31 10:00", None, 0)];
        // The first visit is in the same window and keeps level 1. One minute into the 25th a new
        // window is open, and play goes on from level 0 without a new requirement. On the 31st
        // there is no window, hence None.
        foreach (var visit in visits)
        {
            RestartSystems(visit.Date);
            Treasure.UpdateActivityState();
            Assert.Equal(visit, (visit.Date, Treasure.SolveActivityState(), Treasure.GetLevelInfo().level));
        }
    }

    /// <summary>
    /// In a ladder $ is a paid pack and - a free one. The unlocked level is the last pack before
    /// the next unpaid one: in --$--$ that is 1, and buying pack 2 opens up to 4. With a paid pack
    /// in front it is -1.
    /// </summary>
    [Theory]
    [InlineData("--$--$", 1, 2, 4)]
    [InlineData("$$-", -1, 0, 0)]
    [InlineData("-$--", 0, 1, 3)]
    public void APurchaseOpensTheFreePacksBehindIt(string ladder, int openAtFirst, int bought, int openAfter)
    {
        StartSystems();
        MorvaIAPProduct product = ProductCatalog.Get("endless_treasure_1");
        var packs = ladder.Select(rung => new PackData { iapProduct_newBuyer = rung == '$' ? product : null });
        // The ladder replaces the loaded packs before the run starts, so that the first unlocked
        // level is worked out from it.
        Treasure.m_data = new EndlessTreasureData { packs = [.. packs] };
        Treasure.SetRequirementIsMeet();
        Treasure.UpdateActivityState();
        Assert.Equal(openAtFirst, Treasure.GetLevelInfo().unlockedLevel);

        Treasure.UnlockLevel(bought);
        Assert.Equal(openAfter, Treasure.GetLevelInfo().unlockedLevel);

        // Runs once more than there are packs, to show that the level stops at the ladder's
        // length.
        for (int collected = 0; collected <= ladder.Length; collected++)
        {
            Treasure.LevelUp();
        }

        Assert.Equal((Completed, ladder.Length), (Treasure.SolveActivityState(), Treasure.GetLevelInfo().level));
    }

    [Fact]
    public void ADamagedStartDateDropsTheRun()
    {
        StartSystems();
        Treasure.SetRequirementIsMeet();
        Treasure.UpdateActivityState();
        // More ticks than a DateTime can hold, so the stored date cannot be read.
        Saved.endlessTreasureData!.startDate = 0x3fff_ffff_ffff_ffff;

        RestartSystems("2026-12-26 11:00");

        // The run is gone, but the requirement stays met, so the state is ReadyToStart and not
        // Requirement.
        Assert.Equal(ReadyToStart, Treasure.SolveActivityState());
    }

    [Fact]
    public void BothProductsOfAPaidPackHoldItsItems()
    {
        StartSystems();
        Assert.InRange(Treasure.m_data.GetDefaultFreeLevel(), 0, Treasure.m_data.lastLevelIndex - 1);
        // One product is enough to count a pack as paid, and then both must exist: a missing one
        // fails the test at its null access.
        Assert.All(Treasure.m_data.packs.Where(pack => (pack.iapProduct ?? pack.iapProduct_newBuyer) != null), pack =>
        {
            Assert.Equal(Contents(pack.items), Contents(pack.iapProduct!.gameItems));
            Assert.Equal(Contents(pack.items), Contents(pack.iapProduct_newBuyer!.gameItems));
        });

        // Compares item and amount in order, leaving out whatever else a value carries.
        static IEnumerable<(GameItem, int)> Contents(IEnumerable<GameItemValue> items) =>
            items.Select(entry => (entry.item, entry.value));
    }
}
