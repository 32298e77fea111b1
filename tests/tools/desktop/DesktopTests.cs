/*
 * Checks how the desktop game opens its save folder, words and logs its refusals to start, wraps
 * text, bounds its log, picks a video driver and runs scripts. Most tests work in the save
 * directory of the Game that DrivenTest provides, and several plant files there first. One runs
 * the tool as a separate process, since exit codes and printed output can only be seen from
 * outside. Another plays one script in two games and compares all that they leave behind.
 */
using System.Diagnostics;
using Morva.Desktop;
using Morva.Host;

namespace Morva.Tests;

public sealed class DesktopTests : DrivenTest
{
    [Fact]
    public void ASaveFolderIsHeldByOneGameAtATimeAndTheRefusalReachesItsLog()
    {
        using (SaveFolder.Open(Game.SaveDirectory))
        {
            // The folder is still held by the using above, so this second opening must fail, and
            // its message must be the last line of the log.
            var refusal = Assert.Throws<StartupException>(() => SaveFolder.Open(Game.SaveDirectory));
            Assert.Contains("already running", refusal.Message);
            Assert.EndsWith($"error: {refusal.Message}\n", File.ReadAllText(Game.PathOf("game.log")));
        }

        File.Delete(Game.PathOf("game.log"));
        // Opening succeeds once the first holder is disposed. The lock file remains after that, so
        // its presence alone does not mean that the folder is held; the log is absent because this
        // opening had nothing to report.
        SaveFolder.Open(Game.SaveDirectory).Dispose();
        Assert.Equal([Game.PathOf("game.lock")], Directory.GetFiles(Game.SaveDirectory));
    }

    /// <summary>
    /// In the first case the path itself is a file, in the second its parent is, so the folder
    /// cannot be created.
    /// </summary>
    [Theory]
    [InlineData("saves", "saves is a file, not a folder")]
    [InlineData("saves/inner", "saves/inner cannot be made, as")]
    public void ASaveFolderInTheWayOfAFileIsRefusedInWordsForIt(string given, string said)
    {
        File.WriteAllText(Game.PathOf("saves"), "mine");

        var refusal = Assert.Throws<StartupException>(() => SaveFolder.Open(Game.PathOf(given)));

        Assert.Contains(said.Replace('/', Path.DirectorySeparatorChar), refusal.Message);
        Assert.Contains("--save-dir", refusal.Message);
        // A refusal must leave the player's file as it was.
        Assert.Equal("mine", File.ReadAllText(Game.PathOf("saves")));
    }

    /// <summary>
    /// XDG_CACHE_HOME counts only as an absolute path; relative or empty, it gives way to .cache in
    /// the home folder. With no home either, the result is an empty path.
    /// </summary>
    [Theory]
    [InlineData("/home/ann", null, "/home/ann/.cache/morva-bubbles")]
    [InlineData("/home/ann", "/var/cache/ann", "/var/cache/ann/morva-bubbles")]
    [InlineData("/home/ann", "relative/cache", "/home/ann/.cache/morva-bubbles")]
    [InlineData("/home/ann", "", "/home/ann/.cache/morva-bubbles")]
    [InlineData(null, null, "")]
    [InlineData("", "relative/cache", "")]
    public void TheCacheIsTheSystemsOwnFolderOfWhatCanBeMadeAgainOrNoneAtAll(
        string? home, string? caches, string expected)
    {
        // The folders are Linux's; the other systems name theirs without these variables.
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        // The variables are handed in as a function, so the environment of the machine that runs
        // the test has no influence.
        string path = SaveFolder.CachePathFor(name => name switch
        {
            "HOME" => home,
            "XDG_CACHE_HOME" => caches,
            _ => null,
        });

        Assert.Equal(expected, path);
    }

    [Fact]
    public void EveryKindOfRefusalReachesThePlayerAndADefectDoesNot()
    {
        var unusable = new SaveFileException("store.json", "is a folder, not a file", "Move it away");
        // A refusal may be the exception itself or lie inside another, as when a static
        // constructor fails and the runtime wraps the cause in a TypeInitializationException.
        Exception[] refusals =
        [
            new StartupException("no display"),
            new TypeInitializationException("Store", unusable),
            new InvalidOperationException("wrapped", new ContentException("no art")),
        ];

        Assert.Equal<string?>(["no display", unusable.Message, "no art"], refusals.Select(DesktopGame.RefusalIn));
        // Null tells the caller that no refusal was found at any level.
        Assert.Null(DesktopGame.RefusalIn(new InvalidOperationException("a defect")));
    }

    [Fact]
    public void ARefusalOfTheStartIsLoggedOnce_ThoughTheFirstSceneHasEndedTheGameWithIt()
    {
        var unusable = new SaveFileException(Game.PathOf("inventory.bin"), "is a pipe, not a file", "Move it away");
        // Stands for the first scene, which has already logged the failure. The first LogRefusal
        // below repeats its message and adds nothing; the second has a new message and is logged.
        Log.Exception(unusable);

        DesktopGame.LogRefusal(new StartupException(unusable.Message));
        DesktopGame.LogRefusal(new StartupException("The save directory is a file."));

        Assert.Equal([unusable.Message, "The save directory is a file."], Game.Errors);
    }

    /// <summary>
    /// At width 10, "ten letter" just fits, while "one two three" would take 13 and breaks before
    /// "three". A word longer than the width gets a line to itself and is not cut, and breaks
    /// already in the text stay.
    /// </summary>
    [Theory]
    [InlineData("ten letter", "ten letter")]
    [InlineData("one two three four", "one two\nthree four")]
    [InlineData("a /very/long/path/beyond the width", "a\n/very/long/path/beyond\nthe width")]
    [InlineData("kept\nbreak", "kept\nbreak")]
    public void ABoxBreaksItsTextAtSpaces(string text, string shown) =>
        Assert.Equal(shown, GameWindow.Wrap(text, width: 10));

    [Fact]
    public void TheLogStaysBoundedAndKeepsTheLatestLines()
    {
        using var saves = SaveFolder.Open(Game.SaveDirectory);
        // This writes about three million characters, far beyond the limit checked below, so older
        // lines have to be dropped along the way.
        for (var line = 1; line <= 300; line++)
        {
            Log.Info($"{new string('.', 10_000)} line {line}");
        }

        // All files directly in the folder are summed, so moving old lines to a second file would
        // not get round the limit.
        Assert.InRange(new DirectoryInfo(saves.Path).GetFiles().Sum(file => file.Length), 1, 1_100_000);
        Assert.EndsWith("line 300\n", File.ReadAllText(Game.PathOf("game.log")));
    }

    [Fact]
    public void TheSameSeedDateAndScriptGiveTheSameRun()
    {
        const string kShots = "wait 8\nclick 273 300\nwait 3\nclick 110 120\nwait 3\nclick 436 120\nwait 3";

        static string Play(Driver game)
        {
            // The game quits before its files are read, so what it writes on leaving is compared
            // too.
            game.Launch();
            new Script(game, TextWriter.Null).Run(new StringReader(kShots));
            game.Quit();
            // The system lists files in no promised order, so they are sorted, and named relative
            // to a save directory that differs between the two games.
            IEnumerable<string> files = Directory.GetFiles(game.SaveDirectory, "*", SearchOption.AllDirectories)
                .Order(StringComparer.Ordinal)
                .Select(path => $"{Path.GetRelativePath(game.SaveDirectory, path)}: {File.ReadAllText(path)}");
            return string.Join('\n', game.Lines.Select(line => line.Message).Concat(files));
        }

        string first = Play(Game);
        // Two runs whose clicks hit nothing would also be equal, so this makes sure that a level
        // was really started.
        Assert.Contains("Start Level 1", first);
        using var again = new Driver();
        Assert.Equal(first, Play(again));
    }

    [Theory]
    [InlineData("wait 1\nlist", 0, "label \"")]
    [InlineData("wait 1\njump", 1, "line 2, \"jump\"")]
    public async Task DriveSucceedsOnlyIfEveryCommandDoes(string script, int exitCode, string printed)
    {
        string tool = Path.Combine(System.AppContext.BaseDirectory, "Morva.Tool.dll");
        // The dotnet command gives its own path in DOTNET_HOST_PATH; without it, the one on the
        // search path is used.
        var start = new ProcessStartInfo(
            Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet",
            [tool, "drive", "--save-dir", Game.PathOf("driven"), "-"])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using Process drive = Process.Start(start)!;
        drive.StandardInput.Write(script);
        // Closing the input marks the end of the script; otherwise the tool could wait for more.
        drive.StandardInput.Close();
        // Both streams are read at once and before the wait, because a process blocks when a pipe
        // that nobody empties is full.
        Task<string> output = drive.StandardOutput.ReadToEndAsync(), errors = drive.StandardError.ReadToEndAsync();
        using var patience = new CancellationTokenSource(TimeSpan.FromMinutes(2));
        try
        {
            await drive.WaitForExitAsync(patience.Token);
        }
        catch (OperationCanceledException)
        {
            drive.Kill(entireProcessTree: true);
            Assert.Fail("The drive verb was still running after two minutes.");
        }

        Assert.Equal(exitCode, drive.ExitCode);
        Assert.Contains(printed, await output + await errors);
    }

    [Theory]
    [InlineData("jump", "no such command")]
    [InlineData("wait NaN", "not a number")]
    [InlineData("click 10 10 7", "none of Left, Right, Middle")]
    [InlineData("press 10 10 Left Right", "not one mouse button")]
    [InlineData("until Nothing", "in vain")]
    public void AScriptNamesTheLineThatFails(string command, string complaint)
    {
        var script = new Script(Game, TextWriter.Null);

        var failure = Assert.Throws<DriveException>(() => script.Run(new StringReader($"wait 1\n{command}")));

        Assert.StartsWith("line 2", failure.Message);
        Assert.Contains(complaint, failure.Message);
    }

    // Each case: the environment, as NAME=VALUE pairs, and the drivers that SDL is told to try, or null for all.
    [Theory]
    [InlineData("DISPLAY=:0", "x11,kmsdrm,offscreen")]
    [InlineData("DISPLAY=:0 XDG_RUNTIME_DIR=run", "x11,kmsdrm,offscreen")]
    [InlineData("DISPLAY=:0 XDG_RUNTIME_DIR=/run/user/1000", null)]
    [InlineData("WAYLAND_DISPLAY=wayland-1", "x11,kmsdrm,offscreen")]
    [InlineData("WAYLAND_DISPLAY=/run/user/1000/wayland-1", null)]
    [InlineData("WAYLAND_SOCKET=5", null)]
    [InlineData("SDL_VIDEO_DRIVER=wayland", null)]
    public void WaylandIsLeftOutOnlyWhereItCannotConnect(string environment, string? chosen)
    {
        // Variables that a case leaves out are missing here, and GetValueOrDefault then answers
        // null, as for an unset variable.
        var variables = environment.Split(' ').Select(pair => pair.Split('=')).ToDictionary(pair => pair[0], pair => pair[1]);

        // A bare name such as wayland-1 needs an absolute XDG_RUNTIME_DIR to be found in, whereas
        // an absolute WAYLAND_DISPLAY needs none. A driver set by SDL_VIDEO_DRIVER is left to
        // stand.
        Assert.Equal(chosen, DesktopSystem.VideoDriversToTry(variables.GetValueOrDefault, ["wayland", "x11", "kmsdrm", "offscreen"]));
        // Where Wayland is not among the drivers there is nothing to leave out, so the answer is
        // null in every environment.
        Assert.Null(DesktopSystem.VideoDriversToTry(variables.GetValueOrDefault, ["x11", "offscreen"]));
    }
}
