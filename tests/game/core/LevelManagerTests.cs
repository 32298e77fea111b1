/*
 * Covers loading the level catalogue from a zip bundle and the progress file LevelData_BubbleGame
 * that belongs to it. Tests write progress as raw JSON and a bundle, then StartLoading sets the
 * path, spawns a LevelManager and runs the frames that loading takes. Progress is repaired during
 * loading, and Describe shows the result as three digits a level: unlock, wins, losses. Levels can
 * also be read ahead, and both ways must give the same levels and the same failures. A bundle that
 * cannot be used ends the run with a message in Runtime.Failure.
 */
using System.IO.Compression;
using Morva.BubbleGameNS;

namespace Morva.Tests;

public sealed class LevelManagerTests : CoreTest
{
    private const string kFile = "LevelData_BubbleGame";

    [Fact]
    public void AFreshCatalogueOpensOnlyTheFirstMainLevel()
    {
        var levels = Load(("Main", 3), ("Easter", 2));

        // Only the group Main gets an open first level; -1 tells that no level of Easter is open.
        Assert.Equal((0, -1), (levels.GetLastUnlockedLevelIndex(0), levels.GetLastUnlockedLevelIndex(1)));
        Assert.Equal(
            (2, 1, "packing"), (levels.GetGroupCount(), levels.LevelNameToLevelGroup("Easter"), levels.m_guid));
        // Numbered gives the level at index 2 three shots, so the count shows that the right level
        // came back.
        Assert.Equal(3, ((BubbleLevelDef)levels.GetLevel(new LevelName(0, 2))!.levelDef).ballCount);
        Assert.Null(levels.GetLevel(new LevelName(1, 2)));
        Assert.Null(levels.GetLevel(LevelName.InvalidLevelName));
    }

    // Each level is three digits: unlock, wins, losses.
    [Theory]
    [InlineData("110 110 000 100", "110 110 000 100", 1, 2)]
    [InlineData("110 001 000 010", "110 101 000 110", 1, 1)]
    [InlineData("110 203 000 000", "110 000 000 000", 0, 1)]
    [InlineData("110 210 710 100", "110 110 110 100", 3, 3)]
    [InlineData("110 000 210 710", "110 000 000 000", 0, 1)]
    [InlineData("201 000 000 000", "100 000 000 000", 0, 0)]
    public void ProgressIsRepairedOnLoading(string stored, string repaired, int lastUnlocked, int passed)
    {
        // Only the three members under test are written; the others are left for loading to fill
        // with their defaults.
        WriteProgress(stored.Split(' ')
            .Select(l => $$"""{"unlock":{{l[0]}},"winCount":{{l[1]}},"loseCount":{{l[2]}}}"""));

        var levels = Load(("Main", 4));

        // Wins or losses open a level, so 001 becomes 101. An unlock of 2 or 7 turns into 1 if the
        // level was won and those before it are open, as in 210 and 710 after 110. Otherwise the
        // level is cleared, as 203 is for want of a win, and 210 when it follows a closed level.
        // The first level stays open in any case, so 201 ends as 100.
        Assert.Equal(repaired, Describe(levels));
        // Counting stops at the first closed level: in the first row the open fourth level does
        // not count, and the answer is 1.
        Assert.Equal(lastUnlocked, levels.GetLastUnlockedLevelIndex(0));
        Assert.Equal(passed, Spawn<Player>().GetPlayerLevel_Pass());
    }

    [Fact]
    public void StarsBeyondTheMarksAreNamedAndClampedOnLoading_AndSummedAsTheyChange()
    {
        // Four statuses meet three levels. The 5 is cut to 3 and the -1 raised to 0, which with 2
        // makes 5; the fourth status has no level and adds nothing.
        WriteProgress(["""{"rate":5}""", """{"rate":-1}""", """{"rate":2}""", """{"rate":3}"""]);
        var levels = Load(("Main", 3));
        Assert.Equal(5, levels.GetMainLevelRateCount());
        Assert.Equal(["m_levelStatus[0].rate", "m_levelStatus[1].rate"], Errors.Select(error => error.Split('"')[1]));

        // SetRate returns the change: 2 to 3 is 1, 3 to 1 is -2, and an index without a level
        // gives 0. The sum follows: 5 + 1 - 2 = 4.
        Assert.Equal(1, levels.SetRate(new LevelName(0, 2), 3));
        Assert.Equal(-2, levels.SetRate(new LevelName(0, 0), 1));
        Assert.Equal(0, levels.SetRate(new LevelName(0, 3), 1));
        Assert.Equal(4, levels.GetMainLevelRateCount());
    }

    [Fact]
    public void OnlyAnHonestUnlockMovesThePlayerOnAndQuittingSavesIt()
    {
        // The wins of this version 0 record do not carry over: the saved text below has winCount 0
        // and version 1.
        WriteProgress(["""{"winCount":4}"""], version: 0);
        var levels = Load(("Main", 3));

        levels.UnlockLevel(new LevelName(0, 1), cheat: false);
        // Unlocking everything marks the remaining level with 2, which is saved but does not count
        // towards the last unlocked index, so that stays at 1.
        levels.UnLockAllLevel();
        // Save is not called here, so the file can only have been written on quitting.
        Runtime.RaiseQuit();

        Assert.Equal(1, levels.GetLastUnlockedLevelIndex(0));
        var statuses = ((int[])[1, 1, 2]).Select(
            unlock => $$"""{"unlock":{{unlock}},"rate":0,"score":0,"winCount":0,"loseCount":0,"playCount":0}""");
        Assert.Equal(
            $$"""{"m_levelStatus":[{{string.Join(',', statuses)}}],"m_version":1,"levelName":"Main"}""", Read(kFile));
    }

    [Fact]
    public void ANegativeCountIsNamedAndTheNextSaveWritesNoughtOverIt()
    {
        WriteProgress(["""{"unlock":1,"winCount":2}""", """{"unlock":1,"winCount":-3,"score":-9,"playCount":4}"""]);
        // The repair alone has to make this save write, as no progress was made in between.
        Load(("Main", 3)).Save();

        Restart();

        // The errors quote a path such as m_levelStatus[1].score; splitting keeps the part after
        // the dot. Just two may exist, one for each negative number.
        Assert.Equal(["score", "winCount"], Errors.Select(error => error.Split('"')[1].Split('.')[1]));
        Assert.All(Errors, error => Assert.Contains("in LevelData_BubbleGame is damaged", error));
        Assert.Equal("120 100 000", Describe(Load(("Main", 3))));
        // The healthy playCount of 4 beside the two bad values is kept.
        Assert.Contains("""{"unlock":1,"rate":0,"score":0,"winCount":0,"loseCount":0,"playCount":4}""", Read(kFile));
    }

    [Fact]
    public void AFailedSaveIsTriedAgain()
    {
        var levels = Load(("Main", 2));
        levels.UnlockLevel(new LevelName(0, 1), cheat: false);
        using (BlockWritesTo(kFile))
        {
            levels.Save();
        }

        // The pause is the second attempt. It writes only if the failed save left the progress
        // marked as unsaved.
        Runtime.RaisePause(true);
        Restart();

        Assert.Equal("100 100", Describe(Load(("Main", 2))));
    }

    [Fact]
    public void ADamagedProgressFileGivesWayToItsBackup()
    {
        WriteProgress(["""{"winCount":1}""", """{"unlock":1}"""]);
        // Moving the file makes the good progress the backup, and the cut-off text takes its
        // place. The backup knows two levels, so the third is added as closed.
        File.Move(PathOf(kFile), PathOf(kFile + ".old"));
        Write(kFile, """{"m_levelStatus":[{"unl""");

        Assert.Equal("110 100 000", Describe(Load(("Main", 3))));
    }

    /// <summary>
    /// All three levels start as 111 with three stars. An empty snapshot takes the wins away but
    /// keeps the losses, leaving only the first level open. Two entries replace the first two
    /// levels and close the third, and of five entries the last two have no level and are dropped.
    /// </summary>
    [Theory]
    [InlineData(0, "101 001 001", 0)]
    [InlineData(2, "120 120 001", 1)]
    [InlineData(5, "120 120 120", 2)]
    public void ACloudSnapshotReplacesTheProgress(int restoredCount, string expected, int lastUnlocked)
    {
        WriteProgress(Enumerable.Repeat("""{"unlock":1,"rate":3,"winCount":1,"loseCount":1}""", 3));
        var levels = Load(("Main", 3));
        // The entries leave unlock at its default, so a restored level is opened because of its
        // wins.
        var restored = Enumerable.Range(0, restoredCount).Select(_ => new LevelStatus { rate = 2, winCount = 2 });

        levels.ReloadLevelStatus(levels.GetMainLevelInfo()!, [.. restored]);

        Assert.Equal((expected, lastUnlocked), (Describe(levels), levels.GetLastUnlockedLevelIndex(0)));
        Assert.Equal(2 * Math.Min(restoredCount, 3), levels.GetMainLevelRateCount());
        // No save is asked for here: replacing the progress must write the file itself.
        Assert.Equal(RecordJson.ToJson(levels.GetSave(0)), Read(kFile));
    }

    [Fact]
    public void TheDebugJumpShowsAtTheNextStart()
    {
        WriteProgress(["{}", "{}", "{}", """{"unlock":1,"winCount":1}"""]);
        // The jump opens the levels up to index 2 and clears the fourth, though it was open and
        // won.
        Load(("Main", 4)).SetMainLevelForDebug(2);
        Restart();

        Assert.Equal("100 110 100 000", Describe(Load(("Main", 4))));
    }

    /// <summary>
    /// One version stops at 2650 levels, so 2651 is the smallest bundle that shows the cap; the
    /// next version takes them all.
    /// </summary>
    [Theory]
    [InlineData("5.18.5086", 2650)]
    [InlineData("5.18.5087", 2651)]
    public void OneReleaseCapsItsLevels(string version, int expected)
    {
        Runtime.Version = version;
        Game.WithLevels(Enumerable.Repeat(LevelSketch.OneShot, 2651));

        Assert.Equal(expected, StartLoading(LevelManager.BundlePath).GetLevelCount(0));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("not an archive")]
    public void AnUnreadableBundleEndsTheRunAndIsNamed(string? content)
    {
        Write("bundle", content);

        Assert.False(StartLoading(PathOf("bundle")).m_isLevelLoaded);
        Assert.Contains(PathOf("bundle"), Runtime.Failure);
    }

    [Fact]
    public void ABundleWithoutMainLevelsEndsTheRun()
    {
        Load(("Easter", 1));

        Assert.Contains("Main", Runtime.Failure);
    }

    // Read ahead, the levels are parsed and checked on a worker; the level that is named stays the first
    // that fails, here the unplayable one before the damaged one.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALevelThatCannotBePlayedStopsTheStartByName(bool isReadAhead)
    {
        // Relies on OneShot giving a new level at each use. Were it one shared object, the edit
        // below would make level 1 unplayable too, and the message would name that one.
        var unplayable = LevelSketch.OneShot;
        unplayable.bubbleColors = [200];
        Game.WithLevels(LevelSketch.OneShot, unplayable, LevelSketch.OneShot);
        // Entries count from 1, so this harms the level after the unplayable one, which must not
        // be reported in its place.
        Damage(LevelManager.BundlePath, "Assets/Main/3.json");

        Assert.False(StartLoading(LevelManager.BundlePath, isReadAhead).m_isLevelLoaded);
        Assert.Contains(
            "Level 2 of \"Main\" cannot be played, as it names no colour for its shots in \"bubbleColors\".",
            Runtime.Failure);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LevelsReadAheadAreInTheCatalogueAtOnceAndOthersFramesLater(bool isReadAhead)
    {
        Game.WithLevels([LevelSketch.OneShot, LevelSketch.OneShot]);
        if (isReadAhead)
        {
            LevelManager.ReadAhead();
        }

        var levels = Spawn<LevelManager>();
        levels.LoadLevel();
        // Checked before any frame has run: levels read ahead must be there as soon as LoadLevel
        // returns, others must not.
        Assert.Equal(isReadAhead, levels.m_isLevelLoaded);

        RunFrames(2);
        Assert.True(levels.m_isLevelLoaded);
        Assert.NotNull(levels.GetMainLevel(1));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALevelReadWhenAskedForIsTheOnePackedAndStaysTheSameObject(bool isReadAhead)
    {
        // The sketches differ in layout, shots, queue and the hard flag, so a level mixed up with
        // another shows in the comparison.
        BubbleLevelDef[] packed =
        [
            LevelSketch.Parse("r y b\n g v", shots: 7),
            LevelSketch.Parse("r r R\n b b", queue: "b"),
            LevelSketch.Parse("v * v"),
        ];
        packed[1].isHard = true;
        Game.WithLevels(packed);
        var levels = StartLoading(LevelManager.BundlePath, isReadAhead);

        var read = Enumerable.Range(0, packed.Length).Select(index => levels.GetMainLevel(index)!).ToList();

        Assert.Equal(packed.Select(level => level.isHard), read.Select(level => level.isHard));
        Assert.Equal(packed.Select(level => RecordJson.ToJson(level)), read.Select(level => RecordJson.ToJson(level.levelDef)));
        ((BubbleLevelDef)read[1].levelDef).ballCount = 99;
        // The 99 was set on the object handed out earlier. Reading the level from the bundle again
        // would bring back the packed number.
        Assert.Equal(99, ((BubbleLevelDef)levels.GetMainLevel(1)!.levelDef).ballCount);
    }

    [Theory]
    [InlineData("Assets/Main/2.json", false)]
    [InlineData("Assets/Easter/1.json", false)]
    [InlineData("Assets/Main/2.json", true)]
    [InlineData("Assets/Easter/1.json", true)]
    public void ADamagedLevelStopsTheStartByNameAndLeavesTheProgressAlone(string entry, bool isReadAhead)
    {
        const string kProgress = """{"m_levelStatus":[{"unlock":1,"winCount":2}],"m_version":1}""";
        Write(kFile, kProgress);
        WriteBundle(("Main", 3), ("Easter", 2));
        Damage(PathOf("bundle"), entry);

        var levels = StartLoading(PathOf("bundle"), isReadAhead);
        // Quitting normally saves progress. After a failed start the file must keep its exact
        // text, as a catalogue that was not loaded has nothing valid to write.
        Runtime.RaiseQuit();

        Assert.False(levels.m_isLevelLoaded);
        Assert.Contains(PathOf("bundle"), Runtime.Failure);
        Assert.Contains(entry, Runtime.Failure);
        Assert.Equal(kProgress, Read(kFile));
    }

    /// <summary>
    /// Each number takes one digit only while it is below ten, so tests have to keep their counts
    /// small.
    /// </summary>
    private static string Describe(LevelManager levels) => string.Join(
        ' ', levels.GetSave(0).m_levelStatus.Select(status => $"{status.unlock}{status.winCount}{status.loseCount}"));

    /// <summary>
    /// The statuses are raw JSON, so a test can leave members out or plant values that saving would
    /// not produce.
    /// </summary>
    private void WriteProgress(IEnumerable<string> statuses, int version = 1) =>
        Write(kFile, $$"""{"m_levelStatus":[{{string.Join(',', statuses)}}],"m_version":{{version}}}""");

    private LevelManager Load(params (string Name, int Count)[] groups)
    {
        WriteBundle(groups);
        return StartLoading(PathOf("bundle"));
    }

    /// <summary>A level that can be played, told from the others of its group by its shots.</summary>
    private static BubbleLevelDef Numbered(int index)
    {
        var level = LevelSketch.OneShot;
        // Shots count from 1, so a level's index can be told from its ballCount.
        level.ballCount = index + 1;
        return level;
    }

    private void WriteBundle(params (string Name, int Count)[] groups)
    {
        // Select runs only when the spread below reads it, which happens once, while the bundle is
        // being written.
        var containers = groups.Select(group => new GameLevelContainer
        {
            m_levelName = group.Name,
            m_levels = [.. Enumerable.Range(0, group.Count)
                .Select(index => new BubbleLevelDefScriptableObject { levelDef = Numbered(index) })],
        });
        LevelBundle.Write(PathOf("bundle"), new LevelBundleInfo { guid = "packing", levels = [.. containers] });
    }

    private static void Damage(string bundle, string entry)
    {
        using var archive = ZipFile.Open(bundle, ZipArchiveMode.Update);
        // An entry of the same name would not be replaced by CreateEntry, so the old one is
        // deleted first.
        archive.GetEntry(entry)!.Delete();
        // Declared after the archive and so disposed before it; the text has to be in the entry
        // when the archive is written out.
        using var writer = new StreamWriter(archive.CreateEntry(entry).Open());
        writer.Write("""{"levelDef":{"bubbles":[{"pos":""");
    }

    private LevelManager StartLoading(string bundlePath, bool isReadAhead = false)
    {
        // The path has to be set before ReadAhead, which takes no argument and starts on the
        // bundle named here.
        LevelManager.BundlePath = bundlePath;
        if (isReadAhead)
        {
            LevelManager.ReadAhead();
        }

        var levels = Spawn<LevelManager>();
        levels.LoadLevel();
        // The second call shows in every test that asking again while loading, or after it,
        // changes nothing.
        levels.LoadLevel();
        // Two frames are enough for loading to end, whether it succeeds or fails, so callers can
        // check the result at once.
        RunFrames(2);
        return levels;
    }
}
