/*
 * Checks what a level reports to the event log and how it counts boosters. The tests play through
 * Game or call the level's statistic directly, then LevelEvents reads the log file back from disk
 * and keeps only the level events. Those lines stay in the order in which they were written, so
 * the last one is the latest.
 */
using System.Text.Json.Nodes;
using Morva.BubbleGameNS;
using Morva.Host;
using Item = Morva.GameItemName.Name;

namespace Morva.Tests;

public sealed class LevelStatisticTests : StagedLevel
{
    private static readonly string[] s_levelEvents = ["level_enter", "level_revive", "level_complete", "level_fail"];

    private static BubbleGame.LevelStatistic Statistic => Level.m_levelStatistic;

    private static BubbleGameContext Context => Level.m_gameContext;

    [Fact]
    public void ATestPlayFromTheEditorIsNeverReported()
    {
        // Launching a definition directly makes this a test play. A turn, a revive and a loss
        // follow, and none may leave a level event.
        Game.WithLevels(LevelSketch.OneShot).LaunchLevel(LevelSketch.Parse(kWall));
        Game.UntilPlayable();
        Game.PlayTurn(90);

        Statistic.LevelRevive(Context, new ReviveResultInfo { sourceType = ReviveSourceType.Coin });
        EndAsLost();

        Assert.Empty(LevelEvents());
    }

    [Fact]
    public void AReviveCountsItselfAndAnEndOfAnotherLevelIsDropped()
    {
        // One shot at a wall that it cannot clear leads straight to the revive panel, and the
        // stock covers the price in coins.
        Play(LevelSketch.Parse(kIronWall, shots: 1));
        SetStock(Coins, 500);
        Game.Shoot(90);
        ClickIn(Settled<RevivePanel>(), "CoinButton");
        Game.UntilPlayable();

        var revive = LevelEvents().Last();
        Assert.Equal(("level_revive", "1", "1"), (Name(revive), $"{revive["parameters"]!["revive_times"]}",
            $"{revive["parameters"]!["revive_gold"]}"));

        // The context now names another level than the one that was entered, so the loss must not
        // be logged.
        Context.levelName = new LevelName(LevelName.kMainGroup, kLateLevel);
        EndAsLost();
        Assert.Equal(["level_enter", "level_revive"], LevelEvents().Select(Name));
    }

    [Fact]
    public void OnlyBoostersAreCountedAsBoostersAndOnlyTheirItemsAreTaken()
    {
        Play();
        SetStock(GameItem.Of(Item.Bomb), 3);
        SetStock(GameItem.Of(Item.SuperShooter), 4);

        // The ready bubble is an ordinary one. Although it is passed as the player's booster, the
        // player's count stays 0.
        Statistic.UseBooster(Level.m_turret.GetReadyShootBubbleDef()!, isPlayerBooster: true);
        Statistic.UseBooster(Booster(Item.Lightning).m_boosterInfo.bubbleDef, isPlayerBooster: false);
        Statistic.SaveInitialInGameBoosterInfo();

        Assert.Equal((0, 1), (Statistic.m_inGamePlayerBoostersUsedCount, Statistic.m_inGameEnergyBoostersUsedCount));
        Assert.Equal(1, Statistic.m_inGameEnergyBoosters[BubbleGameBoosters.Type.Lightning.Value()]);
        Assert.Equal(3, Statistic.m_initialInGameBoosterInfo[BubbleGameBoosters.Type.Bomb.Value()]);
        // Four are in stock, yet the snapshot holds 0, while the three bombs are recorded as they
        // are.
        Assert.Equal(0, Statistic.m_initialInGameBoosterInfo[BubbleGameBoosters.Type.SuperShooter.Value()]);
    }

    private static void EndAsLost() => Statistic.LevelEnd(
        Context, leftBubbleCount: 0, Context.retryCount, score: 0, rate: 0, switchSlotCount: 0,
        new LevelStatus(), remain_rows: 2, GameCompleteType.Lose);

    private static string Name(JsonNode line) => (string)line["event"]!;

    private List<JsonNode> LevelEvents()
    {
        var path = Game.PathOf(EventLog.kFileName);
        // Before anything has been logged there may be no file, which counts as no events.
        var lines = File.Exists(path) ? File.ReadLines(path) : [];
        return [.. lines.Select(line => JsonNode.Parse(line)!).Where(line => s_levelEvents.Contains(Name(line)))];
    }
}
