/*
 * Exercises writing and reading a save under three names: `save`, its backup `save.old`, and
 * `save.damaged` for content set aside. Each test lays out files, calls FileIoUtility or runs the
 * steps of AtomicFile one by one, then checks the contents, the names left over and the logged
 * Errors. Two outcomes are kept apart throughout: a record whose content is damaged is set aside
 * and its backup takes over, whereas one that cannot be opened, or is no file at all, raises
 * SaveFileException.
 */
namespace Morva.Tests;

public sealed class FileIoUtilityTests : CoreTest
{
    private string Target => PathOf("save");

    [Fact]
    public void EachWriteKeepsThePreviousContentAsTheOnlyBackup()
    {
        FileIoUtility.SaveFile(Target, "first", moveOldFile: true);
        Assert.Equal(["save"], FileNames());

        // Moving "second" in pushes "first" to save.old, and "third" pushes "second" over it. The
        // write in place then replaces "third" without touching the backup, so "second" is what
        // remains there.
        FileIoUtility.SaveFile(Target, "second", moveOldFile: true);
        FileIoUtility.SaveFile(Target, "third", moveOldFile: true);
        FileIoUtility.SaveFile(Target, "in place", moveOldFile: false);

        Assert.Equal(["save", "save.old"], FileNames());
        Assert.Equal(("in place", "second"), (Read("save"), Read("save.old")));
    }

    /// <summary>
    /// With a backup the new text becomes readable at the third step, without one at the second;
    /// any earlier stop must still give "old".
    /// </summary>
    [Theory]
    [InlineData(true, 1, "old")]
    [InlineData(true, 2, "old")]
    [InlineData(true, 3, "new")]
    [InlineData(false, 1, "old")]
    [InlineData(false, 2, "new")]
    public void AnInterruptedWriteLeavesTheOldOrTheNewContent(bool keepBackup, int stepsDone, string expected)
    {
        // The backup differs from both expected texts, so a reader that fell back to a stale
        // backup would return "older" and fail.
        Write("save.old", "older");
        Write("save", "old");

        // Every step is a delegate, so running the first few and stopping leaves the disk as an
        // interruption between two steps would.
        foreach (var step in AtomicFile.StepsToReplace(Target, [.. "new"u8], keepBackup).Take(stepsDone))
        {
            step();
        }

        Assert.Equal(expected, FileIoUtility.ReadFileAsString(Target, fallBackToOld: true));
        Assert.DoesNotContain(FileNames(), name => name.StartsWith("save") && name is not ("save" or "save.old"));
    }

    [Fact]
    public void AFailedWriteIsReportedAndTouchesNothing()
    {
        Write("save", "old");
        // The block starts after "old" is written and lasts until the method ends, so the checks
        // below run under it too.
        using var blocked = BlockWritesTo("save");

        Assert.False(FileIoUtility.SaveFile(Target, "new", moveOldFile: true));
        Assert.Equal("old", Read("save"));
        Assert.Single(Errors);
    }

    [Fact]
    public void TheBackupStandsInForAMissingFileOnlyWhenAskedFor()
    {
        Write("save.old", "backup");

        Assert.Null(FileIoUtility.ReadFileAsString(Target, fallBackToOld: false));
        Assert.Equal("backup", FileIoUtility.ReadFileAsString(Target, fallBackToOld: true));
        // Falling back also renames the backup to `save`. The earlier read without fallback logs
        // nothing, so one error is expected in all.
        Assert.Equal(["save"], FileNames());
        Assert.Equal([$"found old file {Target}.old"], Errors);
    }

    [Fact]
    public void TextIsSevenBitAscii()
    {
        FileIoUtility.SaveFile(Target, "año", moveOldFile: true);
        // The one character outside ASCII is written as a question mark (0x3F). Reading does the
        // same for each byte above 0x7F, so two such bytes give two marks.
        Assert.Equal([0x61, 0x3F, 0x6F], File.ReadAllBytes(Target));

        File.WriteAllBytes(Target, [0x61, 0x80, 0xFF]);
        Assert.Equal("a??", FileIoUtility.ReadFileAsString(Target, fallBackToOld: true));
    }

    [Fact]
    public void ADamagedRecordIsSetAsideAndItsBackupTakesOver()
    {
        // The closing brace is left out, so parsing fails and the text moves to save.damaged
        // unchanged.
        Write("save", """{"score":9""");
        Write("save.old", """{"score":7}""");

        Assert.Equal(7, FileIoUtility.ReadRecord<LevelStatus>(Target)?.score);
        Assert.Equal("""{"score":9""", Read("save.damaged"));
        Assert.Contains(Target, Errors[0]);
    }

    [Theory]
    [InlineData("save")]
    [InlineData("save.old")]
    public void ARecordThatCannotBeReadIsRefusedNotTakenForDamage(string heldFile)
    {
        // Held by another program, which stops root too, as permissions would stop anyone else.
        Write("save.old", """{"score":7}""");
        // When the backup is the held file, no `save` is written, which forces the reader on to
        // save.old.
        if (heldFile == "save")
        {
            Write("save", """{"score":8}""");
        }

        var files = FileNames();
        // FileShare.None refuses other opens while the stream lives; the block ends before the
        // last read, which needs the file free again.
        using (new FileStream(PathOf(heldFile), FileMode.Open, FileAccess.Read, FileShare.None))
        {
            var refusal = Assert.Throws<SaveFileException>(() => FileIoUtility.ReadRecord<LevelStatus>(Target));
            Assert.Contains($"{PathOf(heldFile)} cannot be read", refusal.Message);
            Assert.Contains("Nothing of it has been changed", refusal.Message);
        }

        // The same names as before show that nothing was renamed or set aside while the file was
        // held.
        Assert.Equal(files, FileNames());
        Assert.Equal(heldFile == "save" ? 8 : 7, FileIoUtility.ReadRecord<LevelStatus>(Target)?.score);
    }

    public static TheoryData<string, string, string> ThingsThatAreNoFile => new()
    {
        { "save", "folder", "is a folder, not a file" },
        { "save", "pipe", "is a pipe, not a file" },
        { "save", "device", "is a device, not a file" },
        { "save", "nothing", "is a link to nothing, not a file" },
        { "save.old", "folder", "is a folder, not a file" },
        { "save.old", "pipe", "is a pipe, not a file" },
    };

    [Theory]
    [MemberData(nameof(ThingsThatAreNoFile))]
    public void AnythingButAFileInTheRecordsPlaceIsRefused_AndAFreshRecordNeverFollows(
        string place, string thing, string problem)
    {
        // A damaged `save` sends the reader on to the odd thing at save.old. In the other case a
        // healthy backup lies ready, yet the reader must refuse and not use it.
        if (place == "save.old")
        {
            Write("save", """{"score":9""");
        }
        else
        {
            Write("save.old", """{"score":7}""");
        }

        string path = PathOf(place);
        switch (thing)
        {
            case "folder":
                Directory.CreateDirectory(path);
                break;
            case "pipe":
                OddFiles.MakePipe(path);
                break;
            default:
                // "device" links to an endless source of bytes, so reading it to the end would not
                // finish; "nothing" links to a name that is not there.
                File.CreateSymbolicLink(path, thing == "device" ? "/dev/zero" : PathOf("gone"));
                break;
        }

        var refusal = Assert.Throws<SaveFileException>(() => FileIoUtility.ReadRecord<LevelStatus>(Target));

        Assert.Contains(problem, refusal.Message);
        Assert.Contains(path, refusal.Message);
        // If the backup is the odd one, the damaged `save` has already been set aside by the time
        // of the refusal, so its text is looked for in save.damaged.
        string kept = place == "save" ? Read("save.old") : Read("save.damaged");
        Assert.Equal(place == "save" ? """{"score":7}""" : """{"score":9""", kept);
    }

    [Fact]
    public void ARecordLargerThanAnySaveIsSetAsideUnreadAndItsBackupTakesOver()
    {
        Write("save.old", """{"score":7}""");
        using (var huge = File.Create(Target))
        {
            // SetLength gives the file its size, one byte over the limit, without any content
            // having to be written.
            huge.SetLength(AtomicFile.kLargestFile + 1L);
        }

        Assert.Equal(7, FileIoUtility.ReadRecord<LevelStatus>(Target)?.score);
        Assert.Equal(["save", "save.damaged"], FileNames());
    }

    /// <summary>
    /// The first row has a byte order mark, which must not count as content; the second has a
    /// character of two bytes; FF cannot occur in UTF-8, so the third is damage.
    /// </summary>
    [Theory]
    [InlineData("EFBBBF", "5366784F6E", "SfxOn")]
    [InlineData("", "536678C3A94F6E", "SfxéOn")]
    [InlineData("", "536678FFFF4F6E", null)]
    public void ARecordIsReadAsUtf8_AndBytesThatAreNoUtf8AreDamage(string start, string key, string? expected)
    {
        File.WriteAllBytes(Target, [
            .. Convert.FromHexString(start), .. "{\"m_data\":[{\"key\":\""u8, .. Convert.FromHexString(key),
            .. "\",\"i\":1}]}"u8,
        ]);

        var store = FileIoUtility.ReadRecord<DataSave2>(Target);

        // For the damaged row the store is null, the comparison gives false, and that matches
        // `expected != null`.
        Assert.Equal(expected != null, store?.GetValue(expected ?? "", 0) == 1);
        Assert.Equal(expected == null ? ["save.damaged"] : ["save"], FileNames());
    }

    [Fact]
    public void WhenTheBackupIsDamagedTooBothAreKept()
    {
        Write("save", "newer");
        Write("save.old", "older");

        Assert.Null(FileIoUtility.ReadRecord<LevelStatus>(Target));
        Assert.Equal(["newer", "older"], FileNames().Select(Read));
    }

    [Fact]
    public void TheBinaryFormatHoldsOnlyTheSaveRecords()
    {
        Assert.True(FileIoUtility.SaveFile(Target, new LevelStatus { score = 7 }, moveOldFile: true));
        // The refused save must leave the record before it in place, as the next line still reads
        // 7 from it.
        Assert.False(FileIoUtility.SaveFile(Target, new Uri("file:///"), moveOldFile: true));
        Assert.Equal(7, FileIoUtility.ReadFile<LevelStatus>(Target)?.score);
        Assert.Null(FileIoUtility.ReadFile<DataSave2>(Target));

        // A type name in the text that is no save record must yield null and a logged error, not
        // an object of that type.
        Write("save", """{"$type":"System.Diagnostics.Process"}""");
        Assert.Null(FileIoUtility.LoadFromPath(Target));
        Assert.Equal("deserialize fail", Errors[^1]);
    }
}
