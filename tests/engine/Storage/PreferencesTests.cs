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
        Assert.Equal(-1, Preferences.GetInt("level", -1));
        Assert.False(Preferences.HasKey("late"));
    }

    [Theory]
    [InlineData("""{"count": 2""")]
    [InlineData("""{"count": [2]}""")]
    [InlineData("[]")]
    public void ADamagedFileIsSetAsideAndItsBackupTakesOver(string damaged)
    {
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

    [Fact]
    public void AFailedFlushIsTriedAgain()
    {
        Preferences.SetInt("count", 3);
        Directory.CreateDirectory(FilePath);
        Preferences.Flush();
        Directory.Delete(FilePath);
        Preferences.Flush();

        Preferences.Open(m_directory);

        Assert.Equal(3, Preferences.GetInt("count"));
    }
}
