/*
 * Checks the record on its way into the game: GameStorage.Load passes what it has read, or a new
 * Data when nothing was there, through this method before it becomes m_data. Corrections go into
 * the record that was passed in, which is also the one returned. They stay in memory until the
 * save sequence next writes the record. The statistics and the free rewards are checked only when
 * present, so a null part stays null for its feature to create.
 */
namespace Morva;

public sealed partial class GameStorage
{
    /// <summary>
    /// Puts back the default of each value that parses but that no save holds. The features read their parts as they
    /// are, so one date beyond the calendar would otherwise throw at every start, for good.
    /// </summary>
    private static Data Repaired(Data data)
    {
        var check = new DamagedValues($"\"{kPreferenceKey}\" of {Preferences.kFileName}");
        // Takes the whole record, while the counts below are checked one field at a time. A stored
        // date is a raw long, and DateTime.FromBinary throws on one outside the calendar, as it
        // would in GameStatistics at start-up.
        check.Dates(data);
        // An int is passed by value, so each checked count has to be assigned back to its field.
        data.starsInChest = check.Count(nameof(data.starsInChest), data.starsInChest);
        data.collectedStars = check.Count(nameof(data.collectedStars), data.collectedStars);
        data.openStarChestCount = check.Count(nameof(data.openStarChestCount), data.openStarChestCount);
        data.spinWheelFreeVideoCount = check.Count(nameof(data.spinWheelFreeVideoCount), data.spinWheelFreeVideoCount);
        data.spinWheelPassLevelCount = check.Count(nameof(data.spinWheelPassLevelCount), data.spinWheelPassLevelCount);
        data.openLevelTreasureCount = check.Count(nameof(data.openLevelTreasureCount), data.openLevelTreasureCount);
        data.piggyBankCoin = check.Count(nameof(data.piggyBankCoin), data.piggyBankCoin);
        data.piggyBankLevel = check.Count(nameof(data.piggyBankLevel), data.piggyBankLevel);
        data.piggyBankAutoPopup = check.Count(nameof(data.piggyBankAutoPopup), data.piggyBankAutoPopup);
        data.dontGiveUpCloseReviveCount =
            check.Count(nameof(data.dontGiveUpCloseReviveCount), data.dontGiveUpCloseReviveCount);
        data.dontGiveUpShowCount = check.Count(nameof(data.dontGiveUpShowCount), data.dontGiveUpShowCount);
        data.iapCount = check.Count(nameof(data.iapCount), data.iapCount);
        data.unpayOnReviveCount = check.Count(nameof(data.unpayOnReviveCount), data.unpayOnReviveCount);
        data.notWatchVideoOnReviveCount =
            check.Count(nameof(data.notWatchVideoOnReviveCount), data.notWatchVideoOnReviveCount);
        data.clickRewardVideoCountDaily =
            check.Count(nameof(data.clickRewardVideoCountDaily), data.clickRewardVideoCountDaily);
        // No result is taken here, so a correction can only land in the array's own elements.
        check.Counts(nameof(data.piggyBankStar), data.piggyBankStar, most: LevelStatus.kMaxRate);
        if (data.statisticData is { } statistics)
        {
            statistics.appLaunchCount = check.Count("statisticData.appLaunchCount", statistics.appLaunchCount);
            statistics.passLevelToday = check.Count("statisticData.passLevelToday", statistics.passLevelToday);
        }

        if (data.freeRewardData is { } freeRewards)
        {
            // A record saved before the free rewards first started holds empty arrays.
            const int kSlots = FreeRewardSystem.kSlotCount;
            // The lengths come before the counts: Length may hand back another array, and Counts
            // has to work on the one that stays in the record.
            freeRewards.freeCount = check.Length("freeRewardData.freeCount", freeRewards.freeCount, 0, kSlots);
            freeRewards.nextFillDates =
                check.Length("freeRewardData.nextFillDates", freeRewards.nextFillDates, 0, kSlots);
            freeRewards.collectedCount =
                check.Length("freeRewardData.collectedCount", freeRewards.collectedCount, 0, kSlots);
            check.Counts("freeRewardData.freeCount", freeRewards.freeCount);
            check.Counts("freeRewardData.collectedCount", freeRewards.collectedCount);
        }

        return data;
    }
}
