/*
 * Checks what preferences keep from one run to the next, and what opening them does with a file
 * that is damaged, oversized, locked or not a file. Preferences is static, so the constructor
 * opens it on a fresh temporary directory before each test, and a further call to Open stands for
 * the next start of the game: it forgets what was not flushed and reads the file again. The tests
 * that need a backup flush twice, since the backup holds what the flush before the last one wrote.
 */
namespace Morva.Tests;

public sealed class PreferencesTests : IDisposable
{
    private readonly string m_directory = Directory.CreateTempSubdirectory("preferences").FullName;

    public PreferencesTests() => Preferences.Open(m_directory);

    private string FilePath => Path.Combine(m_directory, Preferences.kFileName);

    public void Dispose() => Directory.Delete(m_directory, recursive: true);

    [Fact]
    public void OnlyFlushedValuesOutliveTheRun()
    {
        Preferences.SetInt("count", 3);
        Preferences.SetString("level", "关卡 1");
        Preferences.Flush();
        Preferences.SetInt("late", 1);

        Preferences.Open(m_directory);

        Assert.Equal((3, "关卡 1"), (Preferences.GetInt("count"), Preferences.GetString("level")));
        // "level" holds a string, so asking for it as a number gives the default that was passed.
        Assert.Equal(-1, Preferences.GetInt("level", -1));
        Assert.False(Preferences.HasKey("late"));
    }

    [Fact]
    public void AFlushAfterALongerOneWritesOnlyItsOwnText()
    {
        // Were the end of the longer text left behind, it would show after the closing brace of
        // the short one.
        Preferences.SetString("record", new string('x', 5000));
        Preferences.Flush();
        Preferences.SetString("record", "short");
        Preferences.Flush();

        Assert.Equal("{\n  \"record\": \"short\"\n}", File.ReadAllText(FilePath).ReplaceLineEndings("\n"));
    }

    [Theory]
    [InlineData("""{"count": 2""")]
    [InlineData("[]")]
    public void ADamagedFileIsSetAsideAndItsBackupTakesOver(string damaged)
    {
        // The second flush leaves 2 in the file and 1 in the backup, so reading 1 later proves
        // that the backup was used.
        foreach (var count in (int[])[1, 2])
        {
            Preferences.SetInt("count", count);
            Preferences.Flush();
        }

        File.WriteAllText(FilePath, damaged);
        Preferences.Open(m_directory);

        Assert.Equal(1, Preferences.GetInt("count"));
        Assert.Equal(damaged, File.ReadAllText(FilePath + ".damaged"));
    }

    /// <summary>
    /// 2147483648 is one more than an int can hold. All five are valid JSON, so the file as a whole
    /// is not damaged.
    /// </summary>
    [Theory]
    [InlineData("1.5")]
    [InlineData("2147483648")]
    [InlineData("true")]
    [InlineData("[2]")]
    [InlineData("null")]
    public void AValueThatNoSaveHoldsTakesItsDefaultAloneAndIsNamed(string value)
    {
        File.WriteAllText(FilePath, $$"""{"count": {{value}}, "level": "two", "late": 3}""");
        List<string> errors = [];
        Log.Written += Record;
        try
        {
            Preferences.Open(m_directory);
        }
        finally
        {
            Log.Written -= Record;
        }

        Assert.Equal(
            (-1, "two", 3), (Preferences.GetInt("count", -1), Preferences.GetString("level"), Preferences.GetInt("late")));
        Assert.Contains("\"count\"", Assert.Single(errors));
        Assert.False(File.Exists(FilePath + ".damaged"));

        // The next flush heals the file.
        Preferences.Flush();
        Assert.DoesNotContain("count", File.ReadAllText(FilePath));

        void Record(LogLevel level, string message) => errors.Add(message);
    }

    [Fact]
    public void AFileThatCannotBeReadIsNeitherSetAsideNorWrittenOver()
    {
        Preferences.SetInt("count", 3);
        Preferences.Flush();
        // The open handle shares nothing, so reading fails although the content is intact.
        using (new FileStream(FilePath, FileMode.Open, FileAccess.Read, FileShare.None))
        {
            Assert.Contains(FilePath, Assert.Throws<SaveFileException>(() => Preferences.Open(m_directory)).Message);
        }

        // One flush makes no backup, so the file must be alone here, with no ".damaged" beside it.
        Assert.Equal(["preferences.json"], Directory.GetFiles(m_directory).Select(Path.GetFileName));
        Preferences.Open(m_directory);
        Assert.Equal(3, Preferences.GetInt("count"));
    }

    [Fact]
    public void APipeInTheFilesPlaceIsRefusedAtOnce()
    {
        OddFiles.MakePipe(FilePath);

        var refusal = Assert.Throws<SaveFileException>(() => Preferences.Open(m_directory));

        Assert.Contains("is a pipe, not a file", refusal.Message);
    }

    [Fact]
    public void AFileLargerThanAnySaveIsSetAsideUnread()
    {
        Preferences.SetInt("count", 1);
        Preferences.Flush();
        Preferences.SetInt("count", 2);
        Preferences.Flush();
        using (var huge = File.OpenWrite(FilePath))
        {
            // One byte over the limit. The old text still stands at the start, so only the length
            // can condemn the file.
            huge.SetLength(AtomicFile.kLargestFile + 1L);
        }

        Preferences.Open(m_directory);

        Assert.Equal(1, Preferences.GetInt("count"));
        Assert.True(File.Exists(FilePath + ".damaged"));
    }

    [Fact]
    public void AFailedFlushIsTriedAgain()
    {
        Preferences.SetInt("count", 3);
        // A directory in the file's place makes the flush fail. The second flush must write the
        // value although nothing was set in between.
        Directory.CreateDirectory(FilePath);
        Preferences.Flush();
        Directory.Delete(FilePath);
        Preferences.Flush();

        Preferences.Open(m_directory);

        Assert.Equal(3, Preferences.GetInt("count"));
    }
}
