/*
 * Lets a bot win the first four levels from a fresh start, then restarts and checks that the
 * progress was kept. Between levels DismissUntil clicks through whatever popups come, until
 * IsStarting sees the wanted level running.
 */
using Morva.BubbleGameNS;
using Morva.LevelMapNS;

namespace Morva.Tests;

/// <summary>The main road, on the shipped levels and with nothing staged.</summary>
public sealed class NewPlayerJourneys : StagedLevel
{
    [Fact]
    public void ThreeLevelsLeadToTheMapAndTheMapToTheFourthWhichOutlastsARestart()
    {
        var bot = new Bot(Game);
        Game.Launch();

        for (int number = 1; number <= 4; number++)
        {
            // The last level's WinPanel must be gone too, or the bot would start beneath it.
            Game.DismissUntil(() => IsStarting(number) && !Game.Sees(nameof(WinPanel)), "NextButton", "PlayButton");
            Assert.True(bot.PlayLevel(), $"Level {number} was lost.");
            // The map is loaded only when it is first shown.
            Assert.Equal(number == 4, LevelMap.Instance?.m_levelMapContext.showCompleted == true);
            Assert.Equal(1, Camera.EnabledCount);
        }

        Game.DismissUntil(MapSteps.IsMapIdle);
        Game.Restart();
        Game.SettleOnMap();

        // Four wins, at indices 0 to 3, put the player at level 5.
        Assert.Equal(5, Player.Instance.GetPlayerLevel());
        Assert.All([0, 1, 2, 3], index => Assert.Equal(1, LevelManager.Instance.GetMainLevel(index)!.status.winCount));
        Assert.Empty(Game.Errors);
    }

    private static bool IsStarting(int number) =>
        BubbleSceneManager.s_sceneIsStarted && Level.m_gameContext.levelName.index == number - 1;
}
