/*
 * Checks that the statistics event for a rewarded video names the level in which it was watched.
 */
namespace Morva.Tests;

public sealed class VideoReportJourneys : StagedLevel
{
    [Fact]
    public void AVideoWatchedInALevelIsReportedWithThatLevel()
    {
        // The handler has to be added before Play launches the game.
        Game.BeforeLaunch += () => Runtime.Platform = Platform.Android;
        Play();

        RewardVideoController.Instance.PlayVideo(RewardVideos.kMainPage, WatchVideoSource.InGame_5BubbleLeft);
        Game.Until(() => Events("statistics").Exists(line => line.Name == "RewardVideo"));

        // Single also fails on a second report, while StartsWith leaves any later parameters open.
        Assert.StartsWith(
            $"level_name={kLateLevel} character=0 LevelGroup=Main SceneName=BubbleGame",
            Events("statistics").Single(line => line.Name == "RewardVideo").Parameters);
    }
}
