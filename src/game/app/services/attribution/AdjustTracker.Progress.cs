/*
 * Turns the player's progress into attribution tokens. Each method takes a token from m_eventData,
 * either a fixed one or the one in the row whose number equals the argument, and hands it to Once,
 * Daily or Every, which set how often it may go out. A lookup without a matching row yields null,
 * which SendEvent drops, so callers can report any level or count and just the configured ones are
 * sent.
 */
namespace Morva;

// How far, how long and how often the player plays.
public sealed partial class AdjustTracker
{
    public bool TrackFirstTimeLaunchGame() => Once(m_eventData.firstTimeLaunchGame);

    public bool TrackFirstTimeEnterMenuScene() => Once(m_eventData.firstTimeEnterMenuScene);

    public bool TrackFirstTimeClickPlayInMenuScene() => Once(m_eventData.firstTimeClickPlayInMenuScene);

    public void TrackFirstTimeEnterLevelScene() => Once(m_eventData.firstTimeEnterLevelScene);

    public void TrackFirstTimeEnterLevel_1() => Once(m_eventData.firstTimeEnterLevel_1);

    public void TrackRateWithMoreThan4Star() => Once(m_eventData.rateWithMoreThan4Star);

    public void TrackPlayerFail() => Every(m_eventData.playerFail);

    /// <summary>
    /// The index counts from zero and the table from one: index 4 looks for levelName 5.
    /// </summary>
    public void TrackEnterLevel(int levelIndex) =>
        Once(m_eventData.enterLevel.Find(e => e.levelName == levelIndex + 1)?.eventName);

    public void TrackFinishLevel(int levelIndex) =>
        Once(m_eventData.finishLevel.Find(e => e.levelName == levelIndex + 1)?.eventName);

    public void TrackPassLevelToday(int passCount) =>
        Daily(m_eventData.passLevelToday.Find(e => e.value == passCount)?.eventName);

    public void TrackDay0LevelComplete(int level) =>
        Once(m_eventData.day0LevelCompleted.FirstOrDefault(e => e.value == level)?.eventName);

    public void TrackPlayDays(int playDays) =>
        Once(m_eventData.playDays.Find(e => e.days == playDays)?.eventName);

    public void TrackCheckInContinuity(int count) =>
        Once(m_eventData.checkInContinuity.Find(e => e.time == count)?.eventName);

    public void TrackSingleDayOnlineTimeForNewPlayer(float seconds)
    {
        // Tests all marks without stopping early, so this list may be in any order.
        foreach (var mark in m_eventData.singleDayOnlineTimesForNewPlayer)
        {
            if (IsReached(mark, seconds))
            {
                Daily(mark.eventName);
            }
        }
    }

    public void TrackTodayPlayingTime(float seconds) => SendReachedMarks(m_eventData.todayPlayingTimes, seconds);

    public void Track24InstallationPlayingTime(float seconds) =>
        SendReachedMarks(m_eventData.installation24PlayingTimes, seconds);

    public void Track48InstallationPlayingTime(float seconds) =>
        SendReachedMarks(m_eventData.installation48PlayingTimes, seconds);

    /// <summary>
    /// A mark counts as reached at its exact time: 120 seconds reach a mark of 2 minutes, 119 do
    /// not.
    /// </summary>
    private static bool IsReached(AdjustData.PlayingTime mark, float seconds) => seconds / 60f >= mark.timeInMinutes;

    /// <summary>
    /// Stops at the first mark not yet reached, so the list must ascend: with 10 before 5, a time
    /// of 7 minutes would send neither. Reached marks are offered again on later calls, and Daily
    /// drops the repeats.
    /// </summary>
    private void SendReachedMarks(List<AdjustData.PlayingTime> ascendingMarks, float seconds)
    {
        for (int i = 0; i < ascendingMarks.Count && IsReached(ascendingMarks[i], seconds); i++)
        {
            Daily(ascendingMarks[i].eventName);
        }
    }
}
