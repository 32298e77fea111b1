/*
 * Checks that files replaced within a group change together or not at all, even if the game dies
 * halfway. Between Begin and Dispose, AtomicFile.Replace leaves the files as they were; Dispose
 * then puts the new ones in place, and the journal is gone once all have been moved. Finish is the
 * call made at the next start, which completes what a journal still names. To play a crash, tests
 * leave a group undisposed and run only the first few of its StepsToCommit. The three files begin
 * as "old", and ReplaceAll makes them "new".
 */
namespace Morva.Tests;

public sealed class ReplacementGroupTests : IDisposable
{
    /// <summary>
    /// One lies in a subfolder, so that a name with a folder in it is tried too.
    /// </summary>
    private static readonly string[] s_files = ["inventory", "Morva_adjust/day", "preferences"];

    private readonly string m_directory = Directory.CreateTempSubdirectory("group").FullName;

    public ReplacementGroupTests()
    {
        Directory.CreateDirectory(Path.Combine(m_directory, "Morva_adjust"));
        foreach (var file in s_files)
        {
            File.WriteAllText(PathOf(file), "old");
        }
    }

    public void Dispose() => Directory.Delete(m_directory, recursive: true);

    [Fact]
    public void NothingMovesUntilTheGroupEnds()
    {
        using (ReplacementGroup.Begin(m_directory))
        {
            ReplaceAll();
            Assert.Equal(["old", "old", "old"], Contents());
        }

        Assert.Equal(["new", "new", "new"], Contents());
        Assert.Equal(["old", "old", "old"], s_files.Select(file => File.ReadAllText(PathOf(file) + ".old")));
        Assert.False(File.Exists(PathOf(ReplacementGroup.kJournalName)));
    }

    /// <summary>
    /// The first step writes the journal, and that decides the outcome: with no step done Finish
    /// finds nothing to complete and the files stay old, while from one step on it brings all three
    /// to new.
    /// </summary>
    [Theory]
    [InlineData(0, "old")]
    [InlineData(1, "new")]
    [InlineData(2, "new")]
    [InlineData(3, "new")]
    [InlineData(4, "new")]
    [InlineData(5, "new")]
    [InlineData(6, "new")]
    public void ACrashAtAnyStepLeavesEveryFileOldOrEveryFileNew(int stepsDone, string expected)
    {
        var group = (ReplacementGroup)ReplacementGroup.Begin(m_directory);
        ReplaceAll();
        foreach (var step in group.StepsToCommit().Take(stepsDone))
        {
            step();
        }

        ReplacementGroup.Finish(m_directory);

        Assert.Equal([expected, expected, expected], Contents());
        Assert.False(File.Exists(PathOf(ReplacementGroup.kJournalName)));
    }

    [Fact]
    public void AGroupInsideAnotherLeavesTheFilesToTheOuter()
    {
        using (ReplacementGroup.Begin(m_directory))
        {
            using (ReplacementGroup.Begin(m_directory))
            {
                // The inner group ends here without moving anything, as the next assertion shows.
                ReplaceAll();
            }

            Assert.Equal(["old", "old", "old"], Contents());
        }

        Assert.Equal(["new", "new", "new"], Contents());
    }

    [Fact]
    public void AFileThatCannotBeMovedAtStartKeepsTheJournalForTheNextStart()
    {
        CutShortAfterTheJournal();
        BlockPreferences();

        // The journal must outlive this failure, or the second Finish would not know that
        // "preferences" still waits for its new content.
        Assert.ThrowsAny<Exception>(() => ReplacementGroup.Finish(m_directory));
        Directory.Delete(PathOf("preferences"));
        ReplacementGroup.Finish(m_directory);

        Assert.Equal(["new", "new", "new"], Contents());
        Assert.False(File.Exists(PathOf(ReplacementGroup.kJournalName)));
    }

    [Fact]
    public void AFileThatCannotBeMovedInASaveIsMovedByTheNextSave()
    {
        using (ReplacementGroup.Begin(m_directory))
        {
            ReplaceAll();
            // Blocked only after the replacement was prepared, so it is the move at the end of the
            // group that fails. That end does not throw.
            BlockPreferences();
        }

        Directory.Delete(PathOf("preferences"));
        using (ReplacementGroup.Begin(m_directory))
        {
            // This group replaces only "inventory", yet "preferences" must become "new" as well,
            // carried over from the group before.
            AtomicFile.Replace(PathOf("inventory"), [.. "newer"u8], keepBackup: true);
        }

        Assert.Equal(["newer", "new", "new"], Contents());
        Assert.False(File.Exists(PathOf(ReplacementGroup.kJournalName)));
    }

    /// <summary>
    /// With noise added, the lines before it are still carried out, so the files become new. With
    /// null the journal is emptied and names no file, so they stay old. Both journals count as
    /// damaged.
    /// </summary>
    [Theory]
    [InlineData("\n\u0001\u0007", "new")]
    [InlineData(null, "old")]
    public void ADamagedJournalIsSetAsideOnceTheFilesItNamesAreInPlace(string? noise, string expected)
    {
        CutShortAfterTheJournal();
        string journal = PathOf(ReplacementGroup.kJournalName);
        File.WriteAllText(journal, noise == null ? "" : File.ReadAllText(journal) + noise);

        Assert.True(ReplacementGroup.Finish(m_directory));

        Assert.Equal([expected, expected, expected], Contents());
        Assert.False(File.Exists(journal));
        Assert.True(File.Exists(journal + AtomicFile.kDamagedSuffix));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AJournalLineThatLeadsOutOfTheFolderIsNamedAndLeftAlone(bool isRelative)
    {
        string elsewhere = Directory.CreateTempSubdirectory("elsewhere").FullName;
        string victim = Path.Combine(elsewhere, "victim");
        File.WriteAllText(victim, "theirs");
        // Had the journal line been followed, this text would have been moved over the victim.
        File.WriteAllText(AtomicFile.TemporaryOf(victim), "planted");
        CutShortAfterTheJournal();
        string journal = PathOf(ReplacementGroup.kJournalName);
        // The relative name climbs out of the folder with "..", while the full path ignores the
        // folder it is combined with. Both ways out must be refused.
        string named = isRelative ? Path.GetRelativePath(m_directory, victim) : victim;
        File.AppendAllText(journal, "\n+" + named);
        List<string> errors = [];
        Log.Written += Record;
        try
        {
            ReplacementGroup.Finish(m_directory);
        }
        finally
        {
            Log.Written -= Record;
        }

        // Read before the folder is deleted and compared after, so that a failed assertion does
        // not leave the folder behind.
        var untouched = (File.ReadAllText(victim), File.ReadAllText(AtomicFile.TemporaryOf(victim)));
        Directory.Delete(elsewhere, recursive: true);
        Assert.Equal(("theirs", "planted"), untouched);
        // The lines that stay inside the folder are still carried out.
        Assert.Equal(["new", "new", "new"], Contents());
        Assert.Contains(errors, error => error.Contains(named) && error.Contains("outside"));
        Assert.True(File.Exists(journal + AtomicFile.kDamagedSuffix));

        void Record(LogLevel level, string message) => errors.Add(message);
    }

    [Fact]
    public void AJournalThatIsNoFileIsRefused()
    {
        OddFiles.MakePipe(PathOf(ReplacementGroup.kJournalName));

        Assert.Throws<SaveFileException>(() => ReplacementGroup.Finish(m_directory));
    }

    /// <summary>
    /// Leaves the state of a crash right after the journal was written: no file has moved yet, and
    /// the group is never disposed.
    /// </summary>
    private void CutShortAfterTheJournal()
    {
        var group = (ReplacementGroup)ReplacementGroup.Begin(m_directory);
        ReplaceAll();
        group.StepsToCommit().First()();
    }

    // A directory in the file's place, which no file can be moved onto.
    private void BlockPreferences()
    {
        // A directory cannot be created while a file has its name.
        File.Delete(PathOf("preferences"));
        Directory.CreateDirectory(PathOf("preferences"));
    }

    private string PathOf(string file) => Path.Combine(m_directory, file);

    private void ReplaceAll()
    {
        foreach (var file in s_files)
        {
            AtomicFile.Replace(PathOf(file), [.. "new"u8], keepBackup: true);
        }
    }

    /// <summary>
    /// The files are read when the result is enumerated, not when this is called.
    /// </summary>
    private IEnumerable<string> Contents() => s_files.Select(file => File.ReadAllText(PathOf(file)));
}
