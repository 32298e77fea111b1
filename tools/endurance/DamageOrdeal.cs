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
    }

    private bool IsToValues => IsValueHarm(Harm);

    /// <summary>Every harm to every file, and to the values of each file that holds them, all on one seed.</summary>
    public static IEnumerable<DamageOrdeal> All(int seed) =>
        from victim in s_writtenByGame.Concat(s_writtenByHand)
        from harm in Enum.GetValues<Harms>()
        where !IsValueHarm(harm) || ValueHarms.Fit(victim, harm)
        from backupToo in s_writtenByHand.Contains(victim) || IsValueHarm(harm) ? [false] : (bool[])[false, true]
        select new DamageOrdeal(seed, victim, harm, backupToo);

    private static bool IsValueHarm(Harms harm) => harm >= Harms.BeyondCalendar;

    protected override void Play(Driver game, Stage stage, Monkey monkey)
    {
        stage.Enter(game);
        SaveMarks.Save(1);
        SaveMarks.Save(2);
        WriteOtherFiles(game);

        string victimFile = SaveMarks.FileOf(Victim);
        string path = game.PathOf(victimFile);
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
