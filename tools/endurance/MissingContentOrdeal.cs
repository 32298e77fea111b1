/*
 * Plays the game in a child process on a copy of the content that lacks one entry, then judges
 * what the child printed and the saves it left. Play first saves a mark in this process and notes
 * the levels passed, then hands the same save directory to the child. Once the child has exited,
 * this process reloads that directory and compares.
 */
using System.Diagnostics;

namespace Morva.Tools;

/// <summary>
/// A file or folder of the content is missing. The game must end with a message that names it, or else do without it
/// and go on answering; either way the saves stay whole.
/// </summary>
internal sealed record MissingContentOrdeal(int Seed, string Missing) : Ordeal(Seed)
{
    private const int kFramesToPlay = 2000;

    /// <summary>Each folder of the content, each table, and one file of the texts and of the art.</summary>
    public static IEnumerable<MissingContentOrdeal> All(int seed)
    {
        var random = new Random(seed);
        string[] paths =
        [
            .. Directory.GetDirectories(ContentFiles.Root),
            .. Directory.GetFileSystemEntries(ContentFiles.PathOf("config")),
            .. Directory.GetFileSystemEntries(ContentFiles.PathOf("audio")),
            AnyOf("text"),
            AnyOf("art/bubbles"),
            AnyOf("art/kit"),
        ];
        return paths.Order()
            .Select(path => new MissingContentOrdeal(seed, Path.GetRelativePath(ContentFiles.Root, path)));

        // The listing is sorted before the pick, as the file system promises no order; otherwise
        // one seed could name different files on different machines.
        string AnyOf(string folder) => random.Pick([.. Directory.GetFiles(ContentFiles.PathOf(folder)).Order()]);
    }

    protected override void Play(Driver game, Stage stage, Monkey monkey)
    {
        stage.Enter(game);
        SaveMarks.Save(1);
        int passedLevels = Player.Instance.GetPlayerLevel_Pass();

        string root = game.PathOf("content");
        CopyAllButMissing(ContentFiles.Root, root);
        var errand = new Errand(game.SaveDirectory, Seed, Clock.Now, kFramesToPlay) { ContentRoot = root };
        using Process process = errand.Start();
        // Read to the end before waiting: a child that fills the pipe would block on its next
        // write and never exit.
        string[] told = process.StandardOutput.ReadToEnd().Split('\n');
        process.WaitForExit();

        string? trouble = Array.Find(told, line => line.StartsWith(Errand.kBroke));
        // A refusal must end with exit code 0 as well.
        Require(trouble == null && process.ExitCode == 0, $"The game broke: {trouble}");
        string? refusal = Array.Find(told, line => line.StartsWith(Errand.kRefused));
        string name = Path.GetFileNameWithoutExtension(Missing);
        // Without a refusal the left side is null, which is not false, so a game that played on
        // passes. For a missing a/b.json the message need only contain "b".
        Require(refusal?.Contains(name) != false, $"The message does not name it: {refusal}");
        Count(refusal == null ? "played on" : "ended with a message");

        game.Reload();
        game.ExpectSoundSaves();
        SaveMarks.Expect(1);
        Require(Player.Instance.GetPlayerLevel_Pass() >= passedLevels, $"Level {passedLevels} is no longer won.");
    }

    private void CopyAllButMissing(string from, string to)
    {
        Directory.CreateDirectory(to);
        // Whole paths are compared, so a nested entry is left out only once the recursion reaches
        // its folder, and a missing folder goes with all beneath it.
        foreach (string path in Directory.GetFileSystemEntries(from).Except([ContentFiles.PathOf(Missing)]))
        {
            string copy = Path.Combine(to, Path.GetFileName(path));
            if (Directory.Exists(path))
            {
                CopyAllButMissing(path, copy);
            }
            else
            {
                File.Copy(path, copy);
            }
        }
    }
}
