/*
 * Checks how the GameStorage record is kept in the preferences: encoded as text, read back,
 * repaired and reset. Tests change the object from GetData or plant a stored text, call Save, and
 * compare the decoded result with kEmptyRecord, the full text of a record with nothing in it.
 * Restart stands between saving and loading where the value has to come from the stored copy. Text
 * that cannot be read costs the whole record unless a backup has one, whereas a single impossible
 * value costs just that value.
 */
namespace Morva.Tests;

public sealed class GameStorageTests : CoreTest
{
    // Players' saves depend on every name here and on their order.
    private const string kEmptyRecord = """
        {"freeRewardData":{"freeRewardIsUnlock":false,"day":0,"freeCount":[],"nextFillDates":[],"collectedCount":[]},
        "promotionData":{"today":0,"promotionPopupCount":0,"dontRemindAgainForPromotionIsCheck":false,
        "todayData":{"promotionPopupCount":0},"shopCloseExpiredDate":0,"boughtProductIds":[],"currentProductId":"",
        "lastProductId":"","curProductExpiredDate":0},
        "starsInChest":0,"starChestIsUnlocked":false,"isStarChestHintTutorialShow":false,
        "isStarChestOpenTutorialShow":false,"openStarChestCount":0,"collectedStars":0,
        "spinWheelFreeVideoCount":0,"spinWheelVideoNextFreeDate":0,"spinWheelPassLevelCount":0,
        "spinWheelIsUnlock":false,
        "levelTreasureTargetIndex":0,"levelTreasureCd":0,"levelTreasureLastEndIndex":0,"levelTreasureCollectCount":0,
        "levelTreasureLastEndTime":0,"levelTreasureIsUnlock":false,"openLevelTreasureCount":0,
        "preWarBoosterBarIsUnlock":false,"autoPopupCheckIn":false,"promotionPackIsUnlock":false,"checkInIsUnlock":false,
        "autoPopupPromotionPack":false,"piggyBankStar":[],"piggyBankCoin":0,"piggyBankLevel":0,
        "piggyBankIsUnlock":false,
        "piggyBankAutoPopup":0,"piggyBankDisableAutoPopupOnFull":false,"doNotSendPiggyBankFullEvent":false,
        "specialLevelOfferMarked":[],"dontGiveUpCloseReviveCount":0,"dontGiveUpShowCount":0,"dontGiveUpShowCd":0,
        "goldPassActivity":{"state":0,"accumulatedCount":0,"currentCount":0,"collectedCount":0,"level":0,
        "lastUnlockLevel":0,"panelOpenCount":0,"startDate":0,"endDate":0,"isCompleted":false,"collectionTimes":0,
        "hasGoldPass":false,"freeCollectedLevel":0,"goldCollectedLevel":0,"season":0},
        "iapCount":0,"unpayOnReviveCount":0,"notWatchVideoOnReviveCount":0,
        "christmasPromotion":{"isActivated":false,"startDate":0,"endDate":0,"newbiePackIsBought":false,
        "loginRewards":[]},
        "clickRewardVideoCountDaily":0,
        "easterData":{"level":0,"completeYear":0,"activatedYear":0,"state":0,"panelOpenCount":0,
        "promotionIsPurchased":false,"dailyPromotionPopup":false},
        "lastDailyRewardDay":0,
        "statisticData":{"appInstallDate":0,"appLaunchCount":0,"playingTime":0,"playingTimeToday":0,"dayOfYear":0,
        "passLevelToday":0},
        "attData":{"isSetup":false,"isNewUser":false,"ui1IsShow":false,"ui2IsShow":false,"attIsShow":false},
        "battleRecordData":{"winningStreak":0},"adTrackData":{"playAdmobVideoCount":0,"playFbVideoCount":0},
        "valentinesTreasureDataV2":{"isStarted":false,"joinDate":0,"endDate":0,"isCompleted":false,"milestoneIndex":0,
        "stageIndex":0,"curStageCollection":0,"checkInDate":0,"watchedVideoCount":0},
        "endlessTreasureData":{"startDate":0,"isActivityStarted":false,"level":0,"isRequirementMeet":false,
        "unlockedLevel":0},
        "summerPartyData":{"version":0,"isStarted":false,"joinDate":0,"endDate":0,"isCompleted":false,
        "milestoneIndex":0,"stageIndex":0,"curStageCollection":0,"checkInDate":0,"watchedVideoCount":0},
        "dogSkinData":{"hasGoggle":false,"hasHat":false},
        "summerPackData":{"version":0,"isStarted":false,"joinDate":0,"endDate":0,"isCompleted":false,
        "hasPopupAfterWin":false,"hasPopupForDayEnd3":false,"hasPopupForDayEnd2":false},
        "cloudSyncData":{"loginByPlayer":false,"syncIds":[]}}
        """;

    [Fact]
    public void ANewRecordIsStoredWholeAndComesBackWithEveryPart()
    {
        // A new record has no battleRecordData in memory, yet it is stored as an object with its
        // defaults, so after loading the part is there.
        Assert.Null(GameStorage.GetData().battleRecordData);

        GameStorage.Save();
        Restart();

        // The literal is broken over lines only to be readable; stored text has no line breaks, so
        // they are taken out before comparing.
        Assert.Equal(
            kEmptyRecord.ReplaceLineEndings(""), FileIoUtility.DecodeString(Preferences.GetString("GameStorage")));
        Assert.NotNull(GameStorage.GetData().battleRecordData);
    }

    [Fact]
    public void ASavedRecordKeepsItsStoredTextAndAnUnchangedOneLeavesItAsItIs()
    {
        var data = GameStorage.GetData();
        data.starsInChest = 12;
        // Quotes must be escaped and letters outside ASCII must survive the encoding, which plain
        // digits and names would not show.
        data.promotionData.currentProductId = "bündel \"7\" 金币";
        GameStorage.Save();
        string stored = Preferences.GetString("GameStorage");
        Assert.Equal(FileIoUtility.EncodeString(RecordJson.ToJson(data)), stored);

        GameStorage.Save();
        // Same compares references, so an unchanged save must leave the very string in place;
        // writing an equal copy would fail here.
        Assert.Same(stored, Preferences.GetString("GameStorage"));

        // The counterpart to the check above: once a value differs, the next save has to write it.
        data.starsInChest = 13;
        GameStorage.Save();
        Assert.Equal(13, RecordJson.FromJson<GameStorage.Data>(
            FileIoUtility.DecodeString(Preferences.GetString("GameStorage"))).starsInChest);
    }

    [Theory]
    [InlineData("not Base64!")]
    [InlineData("eyJzdGFyc0luQ2hlc3QiOjc=")]
    public void AnUnreadableRecordIsLoggedAndItsTextKept(string stored)
    {
        Preferences.SetString("GameStorage", stored);

        // Save comes first on purpose: it has to load the record, fail, and keep the unreadable
        // text under GameStorage.damaged before the defaults take its place.
        GameStorage.Save();

        Assert.Equal(0, GameStorage.GetData().starsInChest);
        Assert.Equal(stored, Preferences.GetString("GameStorage.damaged"));
        Assert.Contains("GameStorage", Assert.Single(Errors));
    }

    [Fact]
    public void AnUnreadableRecordGivesWayToThatOfTheBackup()
    {
        // The first flush puts the good record on disk and the second, with the broken text, turns
        // it into the backup.
        PreferenceRecord.Save("GameStorage", new GameStorage.Data { starsInChest = 7 });
        Preferences.Flush();
        Preferences.SetString("GameStorage", "not Base64!");
        Preferences.Flush();

        Preferences.Open(Runtime.SaveDirectory);
        // This flush falls between opening the preferences and loading the record. If it let the
        // file with the broken text replace the backup, the 7 would be lost before anyone asked
        // for it.
        Preferences.SetInt("flushedBeforeTheRecordIsLoaded", 1);
        Preferences.Flush();

        Assert.Equal(7, GameStorage.GetData().starsInChest);
    }

    /// <summary>
    /// Each row gives the path expected in the error, a piece of kEmptyRecord, its harmed form and
    /// the text expected after saving, where null means the original piece. In a list just the bad
    /// element becomes 0, as in [3,5,1] to [3,0,1], and the index in the path counts from zero. The
    /// list of nine entries is too long and is emptied as a whole. The install date in the first
    /// row is one tick more than a DateTime can hold.
    /// </summary>
    [Theory]
    [InlineData("statisticData.appInstallDate", "appInstallDate\":0", "appInstallDate\":3155378976000000000", null)]
    [InlineData(
        "christmasPromotion.loginRewards[0].startDate",
        "loginRewards\":[]",
        "loginRewards\":[{\"name\":1,\"lastRewardDate\":0,\"startDate\":9223372036854775807}]",
        "loginRewards\":[{\"name\":1,\"lastRewardDate\":0,\"startDate\":0}]")]
    [InlineData("freeRewardData.nextFillDates[2]", "nextFillDates\":[]", "nextFillDates\":[0,5,4611686018427387903,0]",
        "nextFillDates\":[0,5,0,0]")]
    [InlineData("piggyBankCoin", "piggyBankCoin\":0", "piggyBankCoin\":-40", null)]
    [InlineData("freeRewardData.collectedCount[1]", "collectedCount\":[]", "collectedCount\":[1,-2,0,0]",
        "collectedCount\":[1,0,0,0]")]
    [InlineData("freeRewardData.freeCount", "freeCount\":[]", "freeCount\":[1,1,1,1,1,1,1,1,1]", null)]
    [InlineData("piggyBankStar[1]", "piggyBankStar\":[]", "piggyBankStar\":[3,5,1]", "piggyBankStar\":[3,0,1]")]
    public void AValueThatNoSaveHoldsIsNamedAndTheNextSaveWritesItsDefault(
        string name, string member, string harmed, string? healed)
    {
        // A healthy 7 stands beside the harmed value and has to survive, which shows that the
        // repair does not reset the whole record.
        var record = kEmptyRecord.ReplaceLineEndings("").Replace("\"starsInChest\":0", "\"starsInChest\":7");
        // Replace changes every match, so a member added as a row must occur just once in
        // kEmptyRecord.
        Preferences.SetString("GameStorage", FileIoUtility.EncodeString(record.Replace(member, harmed)));

        GameStorage.Save();

        Assert.Contains($"\"{name}\" in \"GameStorage\" of preferences.json is damaged", Assert.Single(Errors));
        // Comparing the whole text, not the one member, also catches a repair that alters a
        // neighbour.
        Assert.Equal(
            record.Replace(member, healed ?? member), FileIoUtility.DecodeString(Preferences.GetString("GameStorage")));
    }

    [Fact]
    public void ResettingAnEventKeepsOnlyItsSeasonOrVersion()
    {
        // Every number becomes 1 and every flag true, so a field that a Reset passes over differs
        // from its default and is noticed.
        var filled = kEmptyRecord.Replace(":0", ":1").Replace(":false", ":true");
        var data = RecordJson.FromJson<GameStorage.Data>(filled);

        data.goldPassActivity!.Reset();
        data.easterData!.Reset();
        data.summerPartyData.Reset();
        data.summerPackData.Reset();

        // Season and version keep the 1 from the filled text. EasterData has neither, so it has to
        // equal a new object, its years included.
        Assert.Equivalent(new GameStorage.GoldPassActivityData { season = 1 }, data.goldPassActivity);
        Assert.Equivalent(new GameStorage.EasterData(), data.easterData);
        Assert.Equivalent(new GameStorage.SummerPartyData { version = 1 }, data.summerPartyData);
        Assert.Equivalent(new GameStorage.SummerPackData { version = 1 }, data.summerPackData);
    }
}
