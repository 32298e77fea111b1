using Morva.Host;

namespace Morva.Tests;

/// <summary>A save file that the machine does not let the game use ends the start, and nothing of it is lost.</summary>
public sealed class SaveRefusalTests : DrivenTest
{
    private static readonly string[] s_saves =
    [
        "inventory.bin", "inventory.bin.old", "LevelData_BubbleGame", "LevelData_BubbleGame.old", "DataSave.dat",
        "preferences.json",
    ];

    [Theory]
    [InlineData("inventory.bin", false)]
    [InlineData("inventory.bin", true)]
    [InlineData("LevelData_BubbleGame", false)]
    [InlineData("LevelData_BubbleGame", true)]
    public void ASaveFileThatCannotBeUsedRefusesTheStart_AndEverySaveIsKeptAsItWas(string file, bool isFolder)
    {
        Game.LaunchOnMap(6);
        Game.Quit();
        int coins = CoinCount;
        Dictionary<string, byte[]> saves = ReadSaves();
        string path = Game.PathOf(file);

        Game.Reset();
        string refusal;
        if (isFolder)
        {
            File.Move(path, path + ".aside");
            Directory.CreateDirectory(path);
            refusal = RefusalOfTheStart();
            Directory.Delete(path);
            File.Move(path + ".aside", path);
        }
        else
        {
            // Held by another program, which stops root too, as a file's permissions would stop anyone else.
            using var held = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None);
            refusal = RefusalOfTheStart();
        }

        Assert.Contains(path, refusal);
        Assert.Contains(isFolder ? "is a folder, not a file" : "cannot be read", refusal);
        Assert.Equal(saves, ReadSaves());

        Game.Reset();
        Game.Launch().UntilLoaded();
        Assert.Equal((coins, 6), (CoinCount, Player.Instance.GetPlayerLevel()));
    }

    [Theory]
    [InlineData("Morva_adjust", true)]
    [InlineData("Config", false)]
    [InlineData("cache/sounds", false)]
    public void AFolderOfTheSavesThatTakesNoNewFileRefusesTheStart(string folder, bool isRefused)
    {
        Game.LaunchOnMap(2);
        Game.Quit();

        // A folder in the place of the file that the start tries, which stops root too.
        string blocker = Game.PathOf($"{folder}/tmp_{Environment.ProcessId}");
        Directory.CreateDirectory(blocker);
        string? refusal = null;
        try
        {
            Game.Reset();
        }
        catch (StartupException exception)
        {
            refusal = exception.Message;
        }
        finally
        {
            Directory.Delete(blocker);
        }

        Assert.Equal(isRefused, refusal?.Contains($"{Game.PathOf(folder)} of the saved game cannot be written") == true);
    }

    /// <summary>
    /// Why the game would not start: a file that the first scene reads is refused before any frame, one read later
    /// ends the game in the frame that reads it.
    /// </summary>
    private string RefusalOfTheStart()
    {
        try
        {
            Game.Launch().UntilLoaded();
        }
        catch (StartupException refusal)
        {
            return refusal.Message;
        }
        catch (DriveException) when (Runtime.Failure != null)
        {
            return Runtime.Failure;
        }

        throw new Xunit.Sdk.XunitException("The game started.");
    }

    private Dictionary<string, byte[]> ReadSaves() =>
        s_saves.Where(name => File.Exists(Game.PathOf(name)))
            .ToDictionary(name => name, name => File.ReadAllBytes(Game.PathOf(name)));
}
