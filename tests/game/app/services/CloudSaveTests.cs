/*
 * Drives CloudSaveManager on Android from a snapshot of the local progress to its upload, download
 * and application. The constructor starts the services for each test; a test then either goes
 * through the back end, which keeps its copy in cloud.json, or hands text straight to
 * OnLoadCloudDataCompleted, as a finished download would. Uploads and logins end only as game time
 * passes, so a test must wait before it looks at their result. Snapshot builds the delivered text,
 * with one part at a time open to damage.
 */
using static Morva.CloudSaveManager;
using Item = Morva.GameItemName.Name;

namespace Morva.Tests;

public sealed class CloudSaveTests : ServicesTest
{
    private const string kLevel = """{"levelSaves":[{"unlock":1}],"levelName":"Main"}""";
    private const string kItems = """{"items":[{"value":0},{"value":5}]}""";
    private const string kExtra = """{"isAdRemoved":true}""";

    public CloudSaveTests() => Start(platform: Platform.Android);

    private static CloudSaveManager Cloud => CloudSaveManager.Instance;

    [Fact]
    public void ProgressTravelsThroughTheHostToANewInstall()
    {
        // Level 2 stays locked between levels 1 and 3, so the last unlocked index expected after
        // the download is 1, not 3.
        var statuses = LevelManager.Instance.GetSave(0).m_levelStatus;
        (statuses[0].rate, statuses[1].unlock, statuses[3].unlock) = (3, 1, 1);
        Player.Instance.m_inventory.SetGameItemValue(Item.FireElf, 17, InventoryTrace.ChangedReason.Cheat);
        AdRemoveHelper.RemoveAd(true);
        var uploaded = CreateSave(CreateLocalSaveData());
        Cloud.UploadToCloud(uploaded);
        Game.Until(() => !Cloud.IsBusy());

        // Only the cloud's copy outlives the reset, so whatever the second start knows of the
        // progress must have come through it.
        var localFiles = Directory.GetFiles(Game.SaveDirectory).Where(path => !path.EndsWith("cloud.json"));
        localFiles.ToList().ForEach(File.Delete);
        Game.Reset();
        Start(platform: Platform.Android);
        Cloud.Login();
        Game.Until(() => Cloud.GetCloudSaveData() != null);
        Assert.True(Cloud.IsCurrentSaveDataChanged());
        Cloud.ApplyServerSaveData(Cloud.GetCloudSaveData()!);

        Assert.Equal((17, true), (GameItem.Of(Item.FireElf).value, AdRemoveHelper.s_isAdRemoved));
        Assert.Equal(3, LevelManager.Instance.GetMainLevel(0)?.status.rate);
        Assert.Equal(1, LevelManager.Instance.GetLastUnlockedLevelIndex(0));
        // Applying a snapshot also records its id as synced, and local progress then counts as
        // unchanged.
        Assert.True(Cloud.IsIdSynced(uploaded.jsonData.id));
        Assert.False(Cloud.IsCurrentSaveDataChanged());
    }

    [Fact]
    public void ASnapshotsIdIsWrittenAlikeInEveryCulture()
    {
        CloudSaveData save;
        using (new ForeignCulture())
        {
            save = CreateSave(CreateLocalSaveData());
        }

        // The date value of a local time is negative.
        string id = save.jsonData.id;
        // The first of the two hyphens separates the parts and the second is the minus sign, so a
        // culture's own sign or digits would break the match.
        Assert.Matches("^ID-[0-9]+--[0-9]+$", id);
        Assert.EndsWith($"-{save.jsonData.dateTime}", id);
    }

    /// <summary>
    /// Each row spoils one part and leaves the others valid: the id's prefix, an empty level list,
    /// malformed level text, malformed inventory text and an empty extra part.
    /// </summary>
    [Theory]
    [InlineData("X-1-2", kLevel, kItems, kExtra)]
    [InlineData("ID-2", """{"levelSaves":[]}""", kItems, kExtra)]
    [InlineData("ID-2", "{", kItems, kExtra)]
    [InlineData("ID-2", kLevel, "[", kExtra)]
    [InlineData("ID-2", kLevel, kItems, "")]
    public void ABadDeliveryDropsTheHeldSnapshot(string id, string level, string inventory, string extra)
    {
        // A good snapshot has to be held first, or the null checks at the end would pass without
        // anything having been dropped.
        Cloud.OnLoadCloudDataCompleted(Snapshot("ID-1"));
        Assert.NotNull(Cloud.GetDownloadTime());

        Cloud.OnLoadCloudDataCompleted(Snapshot(id, level, inventory, extra));

        Assert.Null(Cloud.GetCloudSaveData());
        Assert.Null(Cloud.GetDownloadTime());
    }

    [Fact]
    public void AnIncompleteSnapshotIsNotAppliedInPart()
    {
        // The extra part is valid and says that ads are removed, so the flag would change if the
        // parts were applied one by one before the empty inventory was noticed.
        Cloud.ApplyServerSaveData(DecodeSaveData(Snapshot("ID-1", inventory: ""), unpackContent: true)!);

        Assert.Equal((false, false), (AdRemoveHelper.s_isAdRemoved, Cloud.IsIdSynced("ID-1")));
        Assert.Contains("not applied", Assert.Single(Game.Errors));
    }

    [Fact]
    public void AnEmptyOrRepeatedDeliveryKeepsTheHeldSnapshot()
    {
        Cloud.OnLoadCloudDataCompleted(Snapshot("ID-1"));
        var (held, time) = (Cloud.GetCloudSaveData(), Cloud.GetDownloadTime());
        Game.Wait(1);

        Cloud.OnLoadCloudDataCompleted("");
        // Under a new id the empty extra part would drop the held snapshot; under the id already
        // held the content makes no difference.
        Cloud.OnLoadCloudDataCompleted(Snapshot("ID-1", extra: ""));

        Assert.Same(held, Cloud.GetCloudSaveData());
        Assert.True(Cloud.GetDownloadTime() > time);
    }

    /// <summary>
    /// Names start at 1 and the entry at index 0 is not listed: 5 stored entries give names 1 to 4,
    /// and 20 are cut to names 1 to 11. The stored -3 reads as 0.
    /// </summary>
    [Theory]
    [InlineData(5, 4)]
    [InlineData(20, 11)]
    public void AStoredInventoryIsCutToTheKnownItemsAndNeverNegative(int stored, int read)
    {
        string entries = string.Join(',', Enumerable.Repeat("""{"value":-3}""", stored));

        var items = CloudSaveInventory.FromJson($$"""{"items":[{{entries}}]}""")!.GetItemList();

        Assert.Equal(
            Enumerable.Range(1, read).Select(name => ((Item)name, 0)),
            items.Select(item => (item.name, item.value)));
    }

    [Fact]
    public void UploadsQueueUpSkipRepeatsAndRememberTheLastFiveIds()
    {
        // ToList fixes the six snapshots; a lazy query would set the coins and create new
        // snapshots each time it was read.
        var snapshots = Enumerable.Range(0, 6).Select(coins =>
        {
            Player.Instance.m_inventory.SetGameItemValue(Item.Coin, coins, InventoryTrace.ChangedReason.Cheat);
            return CreateSave(CreateLocalSaveData());
        }).ToList();

        // All six uploads are requested before a frame passes, so they have to wait for one
        // another.
        snapshots.ForEach(Cloud.UploadToCloud);
        Game.Wait(1);
        // The coins still stand at 5, so this snapshot has the content of the last upload and is
        // refused; its id must not push another out of the list.
        Cloud.UploadToCloud(CreateSave(CreateLocalSaveData()));

        // Six ids went up and five are kept, in order, so the one for 0 coins is gone.
        Assert.Equal(snapshots.Skip(1).Select(data => data.jsonData.id), GameStorage.GetData().cloudSyncData?.syncIds);
        Assert.Contains("UploadToCloudCo, abort, content is same", Game.Errors);
        Assert.False(Cloud.CanUploadToCloudWithTime());
        Game.SetDate(Clock.Now.AddMinutes(3.01));
        Assert.True(Cloud.CanUploadToCloudWithTime());
    }

    [Fact]
    public void TheFileBackEndGivesBackWhatItWasGiven()
    {
        new FakeCloudSavePlatform().SaveToCloud(Snapshot("ID-7"));
        // A second instance has nothing in memory from the first, so the snapshot can reach it
        // only through the file. It arrives at the manager, not as a result of Login.
        var backEnd = new FakeCloudSavePlatform();

        backEnd.Login();
        Game.Until(() => !backEnd.IsSyncing());

        Assert.Equal("ID-7", Cloud.GetCloudSaveData()?.jsonData.id);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACloudCopyThatCannotBeReadEndsTheGame_AndNeitherItNorItsBackupIsWrittenOver(bool isUploaded)
    {
        string path = Game.PathOf("cloud.json");
        // The backup holds another id than the copy, so that overwriting either with the other
        // would show.
        File.WriteAllText(path + ".old", Snapshot("ID-1"));
        File.WriteAllText(path, Snapshot("ID-2"));

        // Held by another program, which stops root too, as a file's permissions would stop anyone else.
        using (new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None))
        {
            if (isUploaded)
            {
                Cloud.UploadToCloud(CreateSave(CreateLocalSaveData()));
            }
            else
            {
                Cloud.Login();
            }

            Game.Wait(1);
        }

        Assert.Contains($"{path} cannot be read", Runtime.Failure);
        // Read only after the using block, because the lock would stop the test's own reads too.
        Assert.Equal((Snapshot("ID-2"), Snapshot("ID-1")), (File.ReadAllText(path), File.ReadAllText(path + ".old")));
    }

    /// <summary>
    /// The content is JSON text inside a JSON string, so a malformed level or inventory leaves the
    /// outer record readable and is found only when the content is unpacked.
    /// </summary>
    private static string Snapshot(
        string id, string level = kLevel, string inventory = kItems, string extra = kExtra) =>
        RecordJson.ToJson(new CloudSaveJsonData
        {
            id = id,
            content = RecordJson.ToJson(
                new CloudSaveJsonData_Content { level = level, inventory = inventory, extra = extra }),
        });
}
