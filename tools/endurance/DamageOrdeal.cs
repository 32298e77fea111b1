using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Morva.Host;

namespace Morva.Tools;

/// <summary>
/// One save file is harmed between two runs. The game must name it in an error, fall back on its backup if that is
/// sound, leave the other files' content alone and play on. A harm to values, which leaves the file sound, must cost
/// nothing but those values, and the next save must heal them.
/// </summary>
internal sealed record DamageOrdeal(int Seed, string Victim, DamageOrdeal.Harms Harm, bool BackupToo) : Ordeal(Seed)
{
    public const string kLedgerFile = "store.json";

    private const int kFramesToPlay = 1500;
    private const string kWindowFile = "Config/config.json";

    private static readonly string[] s_writtenByGame =
    [
        Preferences.kFileName, GameResourceHelper.kPlayerDataFileName, Player.kInventoryFileName,
        SaveMarks.kLevelsFile, SaveMarks.kTrackerFile, SaveMarks.kDailyTrackerFile, SaveMarks.kEntitlementsFile,
        kLedgerFile,
    ];

    private static readonly string[] s_writtenByHand = [HostSettings.kFileName, kWindowFile];

    public enum Harms
    {
        Truncated,
        Emptied,
        Noise,
        WrongTypes,
        BeyondCalendar,
        NegativeCount,
        WrongLength,

        // The machine's harms, which leave the content alone: the game must refuse to start, and lose nothing.
        Unreadable,
        Folder,
        Pipe,
        DeviceLink,

        /// <summary>A journal of a save cut short that names a file outside the save folder.</summary>
        JournalOutside,
    }

    private bool IsToValues => IsValueHarm(Harm);

    /// <summary>Every harm to every file, and to the values of each file that holds them, all on one seed.</summary>
    public static IEnumerable<DamageOrdeal> All(int seed) =>
        from victim in s_writtenByGame.Concat(s_writtenByHand)
        from harm in Enum.GetValues<Harms>()
        where (!IsValueHarm(harm) || ValueHarms.Fit(victim, harm))
            && (!IsMachineHarm(harm) || s_writtenByGame.Contains(victim))
            && (harm != Harms.JournalOutside || victim == Player.kInventoryFileName)
        from backupToo in IsMachineHarm(harm) || s_writtenByHand.Contains(victim) || IsValueHarm(harm)
            ? [false]
            : (bool[])[false, true]
        select new DamageOrdeal(seed, victim, harm, backupToo);

    private static bool IsValueHarm(Harms harm) => harm is >= Harms.BeyondCalendar and < Harms.Unreadable;

    private static bool IsMachineHarm(Harms harm) => harm >= Harms.Unreadable;

    protected override void Play(Driver game, Stage stage, Monkey monkey)
    {
        stage.Enter(game);
        SaveMarks.Save(1);
        SaveMarks.Save(2);
        WriteOtherFiles(game);

        string victimFile = SaveMarks.FileOf(Victim);
        string path = game.PathOf(victimFile);
        if (IsMachineHarm(Harm))
        {
            UndergoMachineHarm(game, path);
            return;
        }

        List<string> harmedValues = [];
        byte[] harmed = Spoil(path, harmedValues);
        if (BackupToo)
        {
            Spoil(AtomicFile.BackupOf(path), []);
        }

        game.Lines.Clear();
        game.Reload();
        SaveMarks.Expect(2, excused: IsToValues ? null : Victim);
        SaveMarks.Expect(1, excused: BackupToo ? Victim : null);
        monkey.Play(kFramesToPlay);
        monkey.CheckAnswer();
        Require(game.Errors.Any(error => error.Contains(Path.GetFileName(victimFile))), "No error names the file.");
        string[] unnamed = [.. harmedValues.Where(value => !game.Errors.Any(error => error.Contains($"\"{value}\"")))];
        Require(unnamed.Length == 0, $"No error names the harmed {string.Join(", ", unnamed)}.");

        // Preferences of the wrong type are still a sound file; the game sets aside its records one by one. Harmed
        // values are to be written over.
        bool isKept = game.ReadSaves().Values.Any(bytes => bytes.SequenceEqual(harmed));
        bool isSetAsideByRecord = (Victim, Harm) is (Preferences.kFileName, Harms.WrongTypes);
        Require(isKept || IsToValues || isSetAsideByRecord, "It was written over.");

        SaveMarks.Save(3);
        game.Lines.Clear();
        game.Reload();
        game.ExpectSoundSaves();
        SaveMarks.Expect(3);
    }

    /// <summary>
    /// The game must refuse to start on a file that it cannot use, name it, and leave every save as it was; once the
    /// harm is undone, every save must load. A journal that leads out of the folder must be named and left alone.
    /// </summary>
    private void UndergoMachineHarm(Driver game, string path)
    {
        game.Quit();
        Dictionary<string, byte[]> before = ReadPlayersFiles(game);
        game.Lines.Clear();
        if (Harm == Harms.JournalOutside)
        {
            UndergoJournalOutside(game);
            return;
        }

        string? refusal;
        using (Obstruct(path))
        {
            refusal = RefusalOfTheStart(game);
        }

        Require(refusal != null, "The game started on a save file that it cannot use.");
        Require(refusal!.Contains(path), $"The refusal does not name the file: {refusal}");
        Dictionary<string, byte[]> after = ReadPlayersFiles(game);
        string[] changed = [.. before.Keys.Union(after.Keys)
            .Where(file => !before.TryGetValue(file, out var old) || !after.TryGetValue(file, out var now) || !old.SequenceEqual(now))];
        Require(changed.Length == 0, $"{string.Join(", ", changed)} changed, though the game would not start.");
        game.Reload();
        game.ExpectSoundSaves();
        SaveMarks.Expect(2);
    }

    private static void UndergoJournalOutside(Driver game)
    {
        string outside = Directory.CreateTempSubdirectory("victim").FullName;
        try
        {
            string victim = Path.Combine(outside, "victim");
            File.WriteAllText(victim, "theirs");
            File.WriteAllText(AtomicFile.TemporaryOf(victim), "planted");
            string named = Path.GetRelativePath(game.SaveDirectory, victim);
            File.WriteAllText(game.PathOf(ReplacementGroup.kJournalName), $"+{victim}\n+{named}");

            game.Reload();
            Require(File.ReadAllText(victim) == "theirs", "The journal replaced a file outside the save folder.");
            Require(game.Errors.Any(error => error.Contains(named)), "No error names the line that leaves the folder.");
            SaveMarks.Expect(2);
        }
        finally
        {
            Directory.Delete(outside, recursive: true);
        }
    }

    /// <summary>Puts the harm in the file's place until it is disposed, which gives the file back as it was.</summary>
    private IDisposable Obstruct(string path)
    {
        string aside = path + ".aside";
        if (Harm == Harms.Unreadable)
        {
            return OperatingSystem.IsWindows()
                ? throw new DriveException("Permissions are harmed only where files have them.")
                : new Unreadable(path);
        }

        File.Move(path, aside);
        switch (Harm)
        {
            case Harms.Folder:
                Directory.CreateDirectory(path);
                break;
            case Harms.Pipe:
                if (Mkfifo(path, 0x1B6) != 0)
                {
                    throw new DriveException($"Cannot make a pipe at {path}.");
                }

                break;
            default:
                File.CreateSymbolicLink(path, new Random(Seed).Next(2) == 0 ? "/dev/zero" : "/dev/urandom");
                break;
        }

        return new Undo(() =>
        {
            if (Directory.Exists(path))
            {
                Directory.Delete(path);
            }
            else
            {
                File.Delete(path);
            }

            File.Move(aside, path);
        });
    }

    private static string? RefusalOfTheStart(Driver game)
    {
        try
        {
            game.Reload();
            return null;
        }
        catch (StartupException refusal)
        {
            return refusal.Message;
        }
        catch (DriveException) when (Runtime.Failure != null)
        {
            return Runtime.Failure;
        }
    }

    /// <summary>The player's files in the save folder, by their paths from there, without the host's event log.</summary>
    private static Dictionary<string, byte[]> ReadPlayersFiles(Driver game) =>
        game.ReadSaves().Where(file => file.Key != Host.EventLog.kFileName).OrderBy(file => file.Key)
            .ToDictionary(file => file.Key, file => file.Value);

    [System.Runtime.InteropServices.DllImport("libSystem.Native", EntryPoint = "SystemNative_MkFifo")]
    private static extern int Mkfifo(
        [System.Runtime.InteropServices.MarshalAs(System.Runtime.InteropServices.UnmanagedType.LPUTF8Str)] string path,
        int mode);

    /// <summary>
    /// A file that may not be read. Root reads any file whatever its permissions, so for root the file is also held
    /// open alone, which stops any reader but its holder.
    /// </summary>
    private sealed class Unreadable : IDisposable
    {
        private readonly string m_path;
        private readonly UnixFileMode m_mode;
        private readonly FileStream? m_held;

        [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
        public Unreadable(string path)
        {
            m_path = path;
            m_mode = File.GetUnixFileMode(path);
            m_held = Environment.IsPrivilegedProcess
                ? new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None)
                : null;
            File.SetUnixFileMode(path, UnixFileMode.None);
        }

        public void Dispose()
        {
            m_held?.Dispose();
            if (!OperatingSystem.IsWindows())
            {
                File.SetUnixFileMode(m_path, m_mode);
            }
        }
    }

    private sealed class Undo(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }

    private static void WriteOtherFiles(Driver game)
    {
        const string kLedger = """{"transactionCount": 1, "pending": [], "owned": []}""";
        File.WriteAllText(game.PathOf(kLedgerFile), kLedger);
        File.WriteAllText(AtomicFile.BackupOf(game.PathOf(kLedgerFile)), kLedger);
        File.WriteAllText(game.PathOf(HostSettings.kFileName), """{"network": true, "country": "us"}""");
        FileIoUtility.CreateDirectoryFor(game.PathOf(kWindowFile));
        File.WriteAllText(game.PathOf(kWindowFile), """{"autoResolution": true, "windowWidth": 540}""");
    }

    private static byte[] WithWrongTypes(byte[] json)
    {
        JsonObject members = JsonNode.Parse(json)!.AsObject();
        foreach (var (name, value) in members.ToList())
        {
            members[name] = value?.GetValueKind() == JsonValueKind.Number ? "seven" : 7;
        }

        return Encoding.UTF8.GetBytes(members.ToJsonString());
    }

    /// <summary>Harms the file, and adds the names of the values that a harm to values has spoiled.</summary>
    private byte[] Spoil(string path, List<string> harmedValues)
    {
        var random = new Random(Seed);
        byte[] bytes = File.ReadAllBytes(path);
        bytes = Harm switch
        {
            Harms.Truncated => bytes[..random.Next(1, bytes.Length)],
            Harms.Emptied => [],
            Harms.Noise => [.. bytes.Select(_ => (byte)random.Next())],
            Harms.WrongTypes => WithWrongTypes(bytes),
            _ => ValueHarms.Spoil(Victim, Harm, bytes, harmedValues),
        };
        File.WriteAllBytes(path, bytes);
        return bytes;
    }
}
