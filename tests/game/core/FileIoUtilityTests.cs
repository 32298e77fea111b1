namespace Morva.Tests;

public sealed class FileIoUtilityTests : CoreTest
{
    private string Target => PathOf("save");

    [Fact]
    public void EachWriteKeepsThePreviousContentAsTheOnlyBackup()
    {
        FileIoUtility.SaveFile(Target, "first", moveOldFile: true);
        Assert.Equal(["save"], FileNames());

        FileIoUtility.SaveFile(Target, "second", moveOldFile: true);
        FileIoUtility.SaveFile(Target, "third", moveOldFile: true);
        FileIoUtility.SaveFile(Target, "in place", moveOldFile: false);

        Assert.Equal(["save", "save.old"], FileNames());
        Assert.Equal(("in place", "second"), (Read("save"), Read("save.old")));
    }

    [Theory]
    [InlineData(true, 1, "old")]
    [InlineData(true, 2, "old")]
    [InlineData(true, 3, "new")]
    [InlineData(false, 1, "old")]
    [InlineData(false, 2, "new")]
    public void AnInterruptedWriteLeavesTheOldOrTheNewContent(bool keepBackup, int stepsDone, string expected)
    {
        Write("save.old", "older");
        Write("save", "old");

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
        Assert.Equal(["save"], FileNames());
        Assert.Equal([$"found old file {Target}.old"], Errors);
    }

    [Fact]
    public void TextIsSevenBitAscii()
    {
        FileIoUtility.SaveFile(Target, "año", moveOldFile: true);
        Assert.Equal([0x61, 0x3F, 0x6F], File.ReadAllBytes(Target));

        File.WriteAllBytes(Target, [0x61, 0x80, 0xFF]);
        Assert.Equal("a??", FileIoUtility.ReadFileAsString(Target, fallBackToOld: true));
    }

    [Fact]
    public void ADamagedRecordIsSetAsideAndItsBackupTakesOver()
    {
        Write("save", """{"score":9""");
        Write("save.old", """{"score":7}""");

        Assert.Equal(7, FileIoUtility.ReadRecord<LevelStatus>(Target)?.score);
        Assert.Equal("""{"score":9""", Read("save.damaged"));
        Assert.Contains(Target, Errors[0]);
    }

    [Fact]
    public void ARecordThatCannotBeOpenedIsNotTakenForANewPlayer()
    {
        Write("save.old", """{"score":7}""");
        using var inUse = new FileStream(
            Target, FileMode.Create, FileAccess.Write, OperatingSystem.IsWindows() ? FileShare.Delete : FileShare.None);

        Assert.Equal(7, FileIoUtility.ReadRecord<LevelStatus>(Target)?.score);
        Assert.Equal(["save", "save.damaged"], FileNames());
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
        Assert.False(FileIoUtility.SaveFile(Target, new Uri("file:///"), moveOldFile: true));
        Assert.Equal(7, FileIoUtility.ReadFile<LevelStatus>(Target)?.score);
        Assert.Null(FileIoUtility.ReadFile<DataSave2>(Target));

        Write("save", """{"$type":"System.Diagnostics.Process"}""");
        Assert.Null(FileIoUtility.LoadFromPath(Target));
        Assert.Equal("deserialize fail", Errors[^1]);
    }
}
