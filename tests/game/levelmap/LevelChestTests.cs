/*
 * Checks the level chest's countdown, how it expires and returns, and what it pays. The first
 * tests run the systems without a map and feed them ticks or saved values directly. The later ones
 * launch the map and restart at chosen dates, since time also passes for the chest while the game
 * is closed.
 */
using Morva.LevelMapNS;
using Morva.TreasureChestNS;

namespace Morva.Tests;

public sealed class LevelChestTests : MapTest
{
    private static LevelChestSystem Chest => LevelChestSystem.Instance;

    [Fact]
    public void AnHourOfFramesTakesAnHourOffTheCount()
    {
        StartSystems();
        Chest.ActivateTreasure(12);
        for (int frame = 0; frame < 3600 * Time.kFramesPerSecond; frame++)
        {
            Chest.OnTick(Driver.kFrameSeconds);
        }

        // Adding up so many small float steps leaves a rounding error, which the tolerance
        // absorbs.
        Assert.Equal(LevelChestSystem.kCDToCollect - 3600, Chest.GetCd(), tolerance: 0.1f);
    }

    [Theory]
    [InlineData(172800, "2days")]
    [InlineData(86400.5f, "1days")]
    [InlineData(86400, "24:00:00")]
    [InlineData(3599, "00:59:59")]
    [InlineData(0.2f, "00:00:00")]
    [InlineData(0, "Over")]
    public void TheClockShowsWholeDaysOnlyWhileMoreThanADayIsLeft(float secondsLeft, string shown)
    {
        StartSystems();
        Saved.levelTreasureCd = secondsLeft;
        var label = new Node("Clock").Add<Label>();

        new LevelChestClock(label, "Over").Update();

        Assert.Equal(shown, label.Text);
    }

    [Fact]
    public void AChestRunsOutWhileTheGameIsClosedAndComesBackAnotherDay()
    {
        Game.LaunchOnMap(6);
        RestartSystems("2026-12-28 09:00");
        Game.SettleOnMap();
        // About an hour is left, and the pattern accepts both sides of it, such as 00:59:58 and
        // 01:00:03.
        Assert.Matches(@"^0[01]:[05]\d:\d\d$", CaptionOf(Map.m_hud.m_levelChestEntryIcon));

        RestartSystems("2026-12-28 11:00");
        Game.SettleOnMap();
        // It ran out on this date, so no new chest may appear before the next day.
        Assert.False(Chest.HasLevelTreasure() || Game.Sees(nameof(LevelChestEntryIcon)));

        RestartSystems("2026-12-29 08:00");
        Game.SettleOnMap();
        Assert.True(Chest.HasLevelTreasure() && Game.Sees(nameof(LevelChestEntryIcon)));
    }

    [Theory]
    [InlineData(4, 0)]
    [InlineData(5, 19)]
    public void FiveNewLevelsEarnASecondChestOnTheSameDay(int levelsSince, int target)
    {
        StartSystems(level: 10);
        (Saved.levelTreasureLastEndTime, Saved.levelTreasureLastEndIndex) = (Clock.Now.ToBinary(), 9 - levelsSince);
        Chest.TryActivateTreasure();
        Assert.Equal(target, Chest.GetLevelIndex());
    }

    [Fact]
    public void TheChestsLevelExplainsItUntilItIsReachedAndThenPays()
    {
        Game.LaunchOnMap(6);
        // Index 6 is level 7, so winning level 6 reaches the chest's level, while the lost round
        // first leaves it one short.
        Saved.levelTreasureTargetIndex = 6;
        Game.ReturnToMap(6, stars: 0);
        Game.Click("ChestLevelButton");
        Game.Until("9/10");
        Game.SettleOnMap();
        int coins = GameItem.Of(GameItemName.Name.Coin).value;

        Game.ReturnToMap(6, stars: 1);

        Assert.Equal([nameof(TreasureChest)], Game.SettleOnMap());
        Assert.True(GameItem.Of(GameItemName.Name.Coin).value > coins);
        // Once paid, the chest's special button gives way to an ordinary level button.
        Assert.IsType<LevelEntryItemView>(Map.m_itemUpdate.FindLevelEntryView(6));
        Game.UntilGone(nameof(LevelChestEntryIcon));
    }
}
