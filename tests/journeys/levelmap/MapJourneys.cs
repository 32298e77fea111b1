/*
 * Lets a bot win levels 1 to 30 in order and records after which win each map icon and pop-up
 * first appears. WinAndGoOn plays one level until it is won. From the third win on, the loop
 * passes over the map, closes its pop-ups, notes the icons and starts the next level. The
 * collected records are compared with the expected arrival levels only after the last win.
 */
using Morva.BubbleGameNS;
using Morva.LevelMapNS;

namespace Morva.Tests;

/// <summary>The bot plays the first thirty of the shipped levels, with nothing staged.</summary>
public sealed class MapJourneys : DrivenTest
{
    /// <summary>
    /// The wins of levels 1 and 2 lead straight into the next level, so there is no map to inspect.
    /// </summary>
    private const int kFirstWinThatLeadsToTheMap = 3;
    /// <summary>
    /// The twentieth loss of a level fails the test, so a level may be lost 19 times and still be
    /// won.
    /// </summary>
    private const int kMostTries = 20;

    [Fact]
    public void ANewPlayerMeetsEachFeatureOnItsArrivalAndNoSooner()
    {
        Dictionary<string, int> firstShownAfter = [];
        List<(int Level, string Screen)> opened = [];
        Game.Launch();
        for (int level = 1; level <= 30; level++)
        {
            WinAndGoOn(level);
            if (level < kFirstWinThatLeadsToTheMap)
            {
                continue;
            }

            Game.DismissUntil(() => LevelSceneManager.s_sceneIsStarted);
            // The pop-ups closed on the way to the start panel are returned by name. Icons are
            // read only after that, when the map has nothing more to announce.
            List<string> screens = Game.DismissUntil(() => Game.Find<LevelStartPanel>() != null);
            opened.AddRange(screens.Select(screen => (level, screen)));
            foreach (LevelMapEntryIcon icon in Scenes.FindAll<LevelMapEntryIcon>())
            {
                // TryAdd ignores icons seen before, which keeps the earliest level.
                firstShownAfter.TryAdd(icon.GetType().Name, level);
            }

            Game.DismissUntil(() => !LevelSceneManager.s_sceneIsStarted, "ContinueButton", "PlayButton");
        }

        Assert.Equal(
            new Dictionary<string, int>
            {
                [nameof(StarChestEntryIcon)] = 3,
                [nameof(CheckInEntryIcon)] = 3,
                [nameof(EndlessTreasureEntryIcon)] = 3,
                [nameof(LevelChestEntryIcon)] = 4,
                [nameof(FreeRewardEntryIcon)] = 9,
                [nameof(PromotionEntryIcon)] = 14,
                [nameof(PiggyBankEntryIcon)] = 14,
                [nameof(SpinWheelEntryIcon)] = 19,
            },
            firstShownAfter);
        // The whole list is compared, so a panel that opened a second time would fail too. The
        // piggy bank shop may come back, and only its first opening is checked.
        Assert.Equal([3], LevelsThatOpened("CheckInPanel"));
        Assert.Equal([14], LevelsThatOpened(nameof(PromotionPackPanel)));
        Assert.Equal(14, LevelsThatOpened(nameof(PiggyBankShopPanel)).First());
        Assert.Equal([19], LevelsThatOpened("DualSpinWheelUI"));
        Assert.Equal((2, 31), (GameStorage.GetData().openLevelTreasureCount, Player.Instance.GetPlayerLevel()));
        Assert.Empty(Game.Errors);

        IEnumerable<int> LevelsThatOpened(string screen) =>
            opened.Where(entry => entry.Screen == screen).Select(entry => entry.Level);
    }

    private void WinAndGoOn(int level)
    {
        // A seed taken from the level gives the bot the same choices on each run. Retries keep the
        // same bot, so they do not simply repeat the lost game.
        var bot = new Bot(Game, seed: level);
        for (int tries = 1; !bot.PlayLevel(); tries++)
        {
            Assert.True(tries < kMostTries, $"Level {level} was lost {tries} times.");
            Game.DismissUntil(() => Game.Find<LosePanel>() != null);
            Game.Click("TryAgainButton");
            Game.UntilGone(nameof(LosePanel));
        }

        // Indexes start at zero, so level 1 is index 0. This catches a win that skipped or
        // repeated a level.
        Assert.Equal(level - 1, BubbleGame.Instance.m_gameContext.levelItem?.levelName.index);
        Game.DismissUntil(() => Game.Find<WinPanel>() == null, "NextButton");
    }
}
