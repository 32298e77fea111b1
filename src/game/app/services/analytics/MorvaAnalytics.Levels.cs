/*
 * Sends a level's start, score, revive, end, quit and level-up to the trackers, each call building
 * its own reports from its arguments. LevelStart and LevelComplete send to Statistics and the host
 * tracker first, then go on to the progress trackers for the main group alone. Events for the host
 * tracker are built as a table: DescribeAttempt writes the common keys, then AddPreBoosters,
 * AddInGameBoosters and direct assignments add the rest. Nothing is remembered between a start and
 * its end, so the caller must bring the counts, flags and status each time.
 */
using static Morva.StatisticsNames;
using Booster = Morva.BubbleGameNS.BubbleGameBoosters.Type;
using TrackerTable = System.Collections.Generic.Dictionary<string, object?>;

namespace Morva;

// The reports of a level's start, revives and end. Every tracker counts levels from 1.
public sealed partial class MorvaAnalytics
{
    // In the order in which the host's tracker numbers them.
    private static ReadOnlySpan<Booster> PreBoosters => [Booster.Add5Bubbles, Booster.FireElf, Booster.SuperShooter];

    /// <summary>
    /// The order matters little here, since each booster finds its count by enum value and its key
    /// by name. Adding one adds two keys to the end report and needs count lists long enough to
    /// hold its value.
    /// </summary>
    private static ReadOnlySpan<Booster> InGameBoosters =>
        [Booster.Bomb, Booster.Rainbow, Booster.Lightning, Booster.Fireball];

    /// <summary>
    /// Takes the zero-based index, so index 0 gives "level-1". The group is not part of the name:
    /// index 4 gives "level-5" in whichever group it lies.
    /// </summary>
    public static string LevelIndexToString(int index) => $"level-{index + 1}";

    /// <summary>
    /// Only group 0 gets the first label; all other groups share the second, so the host tracker
    /// can't tell them apart by this name.
    /// </summary>
    public static string LevelGroupToEasName(int group) => group == 0 ? "主关卡" : "副本";

    public void LevelStart(
        LevelName levelName,
        LevelStatus levelStatus,
        bool isGemLevel,
        IReadOnlyList<Booster>? preBoosters,
        bool isAddBallsFromRewardVideo,
        bool isAddBoosterFromRewardVideo)
    {
        // When Statistics is null, the ?. skips the arguments too, so GroupNameOf makes no lookup.
        // The reports below still go out.
        Statistics?.LogEvent(
            EventLevelStart,
            (ParameterLevelName, NumberOf(levelName)),
            (ParameterCharacter, levelName.group),
            (kLevelGroup, GroupNameOf(levelName)));

        var table = DescribeAttempt(levelName, levelStatus, isGemLevel);
        AddPreBoosters(table, preBoosters);
        // These three are the player's item values at the moment of the call, while AddPreBoosters
        // writes 0 or 1 for whether each was chosen. Calling LevelStart before or after the chosen
        // boosters are deducted therefore changes the numbers.
        table["item_pre_1_num"] = GameItem.Of(GameItemName.Name.Add5Bubbles).value;
        table["item_pre_2_num"] = GameItem.Of(GameItemName.Name.FireElf).value;
        table["item_pre_3_num"] = GameItem.Of(GameItemName.Name.SuperShooter).value;
        table["is_video_reward_addballs"] = Flag(isAddBallsFromRewardVideo);
        table["is_video_reward_props"] = Flag(isAddBoosterFromRewardVideo);
        PlatformSupport.Instance.EasTrack("level_enter", table);

        // The names used here hold no group, so a level of another group would be counted as the
        // main level with the same index.
        if (levelName.IsMainGroup())
        {
            string name = LevelIndexToString(levelName.index);
            PlatformSupport.Instance.GA_StartLevel(name);
            UsageAnalytics.LevelStart(name, NumberOf(levelName));
            // Attribution is given the zero-based index, unlike the calls above, which get the
            // index plus 1.
            Attribution.TrackEnterLevel(levelName.index);
        }
    }

    public void LevelScore(LevelName levelName, int score) => Statistics?.LogEvent(
        EventPostScore,
        (ParameterLevelName, NumberOf(levelName)),
        (ParameterScore, score),
        (kLevelGroup, GroupNameOf(levelName)),
        (ParameterCharacter, levelName.group));

    /// <summary>Reports how a level ended, won or not.</summary>
    public void LevelComplete(LevelReport report)
    {
        LogLevelEnd(report);
        // The event name alone tells the host tracker whether the level was won; the table has no
        // key for it. DescribeEnd fills the same keys either way.
        PlatformSupport.Instance.EasTrack(report.IsWin ? "level_complete" : "level_fail", DescribeEnd(report));
        if (!report.levelName.IsMainGroup())
        {
            return;
        }

        string name = LevelIndexToString(report.levelName.index);
        if (report.IsWin)
        {
            PlatformSupport.Instance.GA_FinishLevel(name);
            UsageAnalytics.LevelComplete(name, NumberOf(report.levelName), (kCompleteTime, report.seconds));
        }
        else
        {
            PlatformSupport.Instance.GA_FailLevel(name);
            UsageAnalytics.LevelFail(name, NumberOf(report.levelName), (kCompleteTime, report.seconds));
        }
    }

    /// <summary>
    /// Sent to the host tracker alone, for levels of all groups. The table has the common keys
    /// without "level_type", because the null isGemLevel leaves that key out, and tells by three
    /// separate flags how the revive was obtained.
    /// </summary>
    public void LevelRevive(
        LevelName levelName,
        LevelStatus levelStatus,
        IReadOnlyList<Booster>? preBoosters,
        bool isAddBallsFromRewardVideo,
        bool isAddBoosterFromRewardVideo,
        int reviveCount,
        bool reviveWithCoin,
        bool reviveWithVideo,
        bool reviveWithIAP)
    {
        var table = DescribeAttempt(levelName, levelStatus, isGemLevel: null);
        AddPreBoosters(table, preBoosters);
        table["is_video_reward_addballs"] = Flag(isAddBallsFromRewardVideo);
        table["is_video_reward_props"] = Flag(isAddBoosterFromRewardVideo);
        table["revive_ads"] = Flag(reviveWithVideo);
        table["revive_gold"] = Flag(reviveWithCoin);
        table["revive_pay"] = Flag(reviveWithIAP);
        table["revive_times"] = reviveCount;
        PlatformSupport.Instance.EasTrack("level_revive", table);
    }

    public void LevelQuit(LevelName levelName)
    {
        UsageAnalytics.LevelQuit(NumberOf(levelName));
        Statistics?.LogEvent("LevelQuit", (ParameterLevelName, NumberOf(levelName)), ("GroupIndex", levelName.group));
    }

    /// <summary>Reports the level that the player has just reached.</summary>
    public void LevelUP(LevelName levelName)
    {
        // The same number goes to every tracker here, as text for the user property and as an int
        // elsewhere. With index 9, kUserLevel becomes "10" and the host property 10.
        int number = NumberOf(levelName);
        Statistics?.SetUserProperty(kUserLevel, $"{number}");
        Statistics?.LogEvent(EventLevelUp, (ParameterLevel, number), (ParameterCharacter, levelName.group));
        PlatformSupport.Instance.EasSetUserProp(kHostLevelProperty, number);
        UsageAnalytics.LevelUp(number, (kLevelGroup, levelName.group));
    }

    public void RestartLevel(int index) => UsageAnalytics.Custom("RestartLevel", ("Level", index + 1));

    public void ShowSpecialLevelOffer(int index) =>
        UsageAnalytics.Custom("ShowSpecialLevelOffer", ("Level", index + 1));

    public void ShowDontGiveUpOffer(int index) => UsageAnalytics.Custom("ShowDontGiveUpOffer", ("Level", index + 1));

    private static int NumberOf(LevelName levelName) => levelName.index + 1;

    /// <summary>
    /// Gives null when no level info is found for the group; the event is then sent with a null
    /// group name.
    /// </summary>
    private static string? GroupNameOf(LevelName levelName) =>
        LevelManager.Instance.GetLevelInfo(levelName.group)?.name;

    /// <summary>
    /// The trackers are sent 1 and 0 in place of true and false.
    /// </summary>
    private static int Flag(bool isSet) => isSet ? 1 : 0;

    private static void LogLevelEnd(LevelReport report) => Statistics?.LogEvent(
        EventLevelEnd,
        (ParameterLevelName, NumberOf(report.levelName)),
        (kCompleteTime, report.seconds),
        (ParameterSuccess, Flag(report.IsWin)),
        (ParameterCharacter, report.levelName.group),
        ("BubbleCount", report.leftBubbleCount),
        (kLevelGroup, GroupNameOf(report.levelName)),
        ("UsePlayerBoosterCount", report.usePlayerBoosterCount),
        ("UseEnergyBoosterCount", report.useEnergyBoosterCount),
        ("ReviveCount", report.reviveCount),
        ("RetryCount", report.retryCount),
        ("Score", report.score),
        ("ShootCount", report.shootCount),
        ("Coin", report.coin),
        ("Rate", report.rate),
        ("WinCount", report.levelStatus.winCount),
        ("LoseCount", report.levelStatus.loseCount),
        ("WatchVideoCount", report.watchVideoCount),
        ("ExtraBubbleCount", report.extraBubbleCount),
        ("SwitchSlotCount", report.switchSlotCount));

    /// <summary>The keys with which all of the host tracker's level events begin.</summary>
    private static TrackerTable DescribeAttempt(LevelName levelName, LevelStatus status, bool? isGemLevel)
    {
        // "level_name" holds the label of the group, not of the level; the level itself is told by
        // "level_index", counted from 1.
        var table = new TrackerTable
        {
            ["level_name"] = LevelGroupToEasName(levelName.group),
            ["level_index"] = NumberOf(levelName),
        };
        // Null means that the caller doesn't know the type, which leaves the key out. False is a
        // known answer and writes the second label.
        if (isGemLevel is { } isGem)
        {
            table["level_type"] = isGem ? "收集" : "清除泡泡";
        }

        // The current attempt must already be counted in playCount: 1 gives the flag 1, while 0
        // and 2 both give 0.
        table["is_first_try"] = Flag(status.playCount == 1);
        return table;
    }

    private static TrackerTable DescribeEnd(LevelReport report)
    {
        var table = DescribeAttempt(report.levelName, report.levelStatus, report.isGemLevel);
        table["star_num"] = report.rate;
        table["score"] = report.score;
        table["remain_step"] = report.leftBubbleCount;
        table["cost_step"] = report.shootCount;
        table["exchanges_count"] = report.switchSlotCount;
        table["level_time"] = report.seconds;
        var videos = report.watchedRewardVideos;
        table["is_video_reward_add5balls"] = Flag(videos.Contains(WatchVideoSource.InGame_GameStart));
        table["is_video_reward_add3balls"] = Flag(videos.Contains(WatchVideoSource.InGame_5BubbleLeft));
        table["is_video_reward_props"] = Flag(report.isAddBoosterFromRewardVideo);
        AddPreBoosters(table, report.preBoosters);
        // Both calls write the same four boosters, first the player's boosters and below those
        // held at the beginning. The suffix keeps them apart; without it the second call would
        // overwrite the first.
        AddInGameBoosters(table, report.inGamePlayerBoosters, suffix: "");
        // Energy boosters are reported for Bomb and Fireball alone. The enum value is the index
        // here as well.
        table["item_in_1_create"] = report.inGameEnergyBoosters[(int)Booster.Bomb];
        table["item_in_4_create"] = report.inGameEnergyBoosters[(int)Booster.Fireball];
        table["clean_ratio"] = report.CleanRatio;
        AddInGameBoosters(table, report.initialInGameBoosterInfo, suffix: "_num");
        table["initial_step"] = report.initialBubbleCount;
        // With 30 initial bubbles and 5 extra at the start, "initial_step" is 30 and "start_step"
        // is 35.
        table["start_step"] = report.initialBubbleCount + report.extraStartBubbleCount;
        table["remain_lines"] = report.remain_rows;
        table["end_type"] = EASTrack.GetEasGameCompleteName(report.gameCompleteType);
        return table;
    }

    /// <summary>
    /// Writes a key for each of the three boosters even when none was chosen: a null or empty list
    /// gives three zeros, so the table's keys stay the same.
    /// </summary>
    private static void AddPreBoosters(TrackerTable table, IReadOnlyList<Booster>? chosen)
    {
        foreach (var booster in PreBoosters)
        {
            table[$"{EASTrack.GetEasItemName(booster)}"] = Flag(chosen != null && chosen.Contains(booster));
        }
    }

    /// <summary>
    /// The list is indexed by the enum's numeric value, not by position in InGameBoosters, so it
    /// must be longer than the largest of the four values.
    /// </summary>
    private static void AddInGameBoosters(TrackerTable table, IReadOnlyList<int> countByType, string suffix)
    {
        foreach (var booster in InGameBoosters)
        {
            table[EASTrack.GetEasItemName(booster) + suffix] = countByType[(int)booster];
        }
    }
}
