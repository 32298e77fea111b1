/*
 * Checks that a save folder admits one holder at a time, that the log on disk stays bounded, and
 * that a script failure names its line. Each test case works in the save directory of its own
 * Driver, as xUnit builds the class anew per case and disposes of it afterwards.
 */
using Morva.Desktop;

namespace Morva.Tests;

public sealed class DesktopTests : IDisposable
{
    private readonly Driver m_game = new();

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void ASaveFolderIsHeldByOneGameAtATime()
    {
        using (SaveFolder.Open(m_game.SaveDirectory))
        {
            var refusal = Assert.Throws<StartupException>(() => SaveFolder.Open(m_game.SaveDirectory));
            Assert.Contains("already running", refusal.Message);
        }

        // Opening again shows that disposal let the folder go. The lock file stays behind, so its
        // presence alone does not mean that the folder is held.
        SaveFolder.Open(m_game.SaveDirectory).Dispose();
        Assert.Equal([m_game.PathOf("game.lock")], Directory.GetFiles(m_game.SaveDirectory));
    }

    [Fact]
    public void TheLogStaysBoundedAndKeepsTheLatestLines()
    {
        using var saves = SaveFolder.Open(m_game.SaveDirectory);
        // 300 lines of just over 10,000 characters come to about 3 MB, well past the bound of
        // 1,100,000 bytes, so older lines have to go.
        for (var line = 1; line <= 300; line++)
        {
            Log.Info($"{new string('.', 10_000)} line {line}");
        }

        Assert.InRange(new DirectoryInfo(saves.Path).GetFiles().Sum(file => file.Length), 1, 1_100_000);
        Assert.EndsWith("line 300\n", File.ReadAllText(m_game.PathOf("game.log")));
    }

    [Theory]
    [InlineData("jump", "no such command")]
    [InlineData("wait NaN", "not a number")]
    [InlineData("click 10 10 7", "none of Left, Right, Middle")]
    [InlineData("until Nothing", "in vain")]
    public void AScriptNamesTheLineThatFails(string command, string complaint)
    {
        var script = new Script(m_game, TextWriter.Null);

        var failure = Assert.Throws<DriveException>(() => script.Run(new StringReader($"wait 1\n{command}")));

        Assert.StartsWith("line 2", failure.Message);
        Assert.Contains(complaint, failure.Message);
    }
}
