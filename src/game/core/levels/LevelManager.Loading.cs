using System.Runtime.ExceptionServices;
using Morva.BubbleGameNS;

namespace Morva;

public sealed partial class LevelManager
{
    // That one release shipped with more levels than it was meant to offer.
    private const string kCappedVersion = "5.18.5086";
    private const int kCappedLevelCount = 2650;

    // The bundle and its levels, read by a worker while the window opens.
    private static Task<ParsedLevels>? s_readingAhead;

    private bool m_isLoading;

    public event Action<LevelBundle, LevelBundleInfo>? m_onLevelLoadedFromBundleEvent;

    /// <summary>
    /// The bundle that <see cref="LoadLevel"/> reads: the shipped one, unless another is named first.
    /// </summary>
    public static string BundlePath
    {
        get => field ?? ContentFiles.PathOf(LevelBundle.kContentPath);
        set;
    }

    public bool m_isLevelLoaded { get; private set; }

    /// <summary>Identifies the loaded bundle.</summary>
    public string m_guid { get; private set; } = "";

    /// <summary>
    /// Starts reading the bundle and parsing and checking its levels on a worker, so that the catalogue, built in a
    /// frame, only has to take them. What the worker meets, the catalogue meets as before, at the level where it met it.
    /// </summary>
    public static void ReadAhead()
    {
        string path = BundlePath;
        s_readingAhead = Task.Run(() => ParsedLevels.Read(path));
    }

    /// <summary>Starts loading the catalogue. There is no game without levels, so a failure ends the run.</summary>
    public void LoadLevel()
    {
        if (!m_isLevelLoaded && !m_isLoading)
        {
            m_isLoading = true;
            StartRoutine(LoadLevelCo());
        }
    }

    private IEnumerator<Wait> LoadLevelCo()
    {
        // The worker that read the levels ahead has parsed and checked them, so the catalogue is built at once.
        if (s_readingAhead == null)
        {
            yield return Wait.Frame;
        }

        try
        {
            ParsedLevels? parsed = TakeReadAhead();
            var bundle = parsed?.Open() ?? LevelBundle.Open(BundlePath);
            BuildCatalogue(bundle, parsed);
            m_isLevelLoaded = true;
        }
        catch (Exception exception) when (LevelBundle.IsLoadError(exception))
        {
            Runtime.Fail($"Cannot load the levels from {BundlePath}: {exception.Message}");
        }

        m_isLoading = false;
    }

    /// <summary>
    /// Reads every level once, so that a damaged one stops the start before any progress is touched, but keeps only
    /// what the map shows of each; a level's content is read again when it is asked for.
    /// </summary>
    private void BuildCatalogue(LevelBundle bundle, ParsedLevels? parsed)
    {
        m_guid = bundle.guid;
        var groups = bundle.Groups.Select(group => (group.Name, IsHard: ReadHardness(bundle, group, parsed))).ToList();
        foreach (var (name, isHard) in groups)
        {
            AddLevel(bundle, name, isHard, m_levelInfos.Count);
        }

        if (m_onLevelLoadedFromBundleEvent is { } onLoaded)
        {
            onLoaded(bundle, bundle.LoadInfo());
        }
    }

    private static bool[] ReadHardness(LevelBundle bundle, (string Name, int Count) group, ParsedLevels? parsed)
    {
        var count = Runtime.Version == kCappedVersion ? Math.Min(group.Count, kCappedLevelCount) : group.Count;
        return [.. Enumerable.Range(0, count)
            .Select(index => ReadPlayableLevel(bundle, group.Name, index, parsed) is BubbleLevelDef { isHard: true })];
    }

    /// <summary>The levels read ahead, if they were read from the bundle that is to be loaded now; once.</summary>
    private static ParsedLevels? TakeReadAhead()
    {
        ParsedLevels? parsed = s_readingAhead?.GetAwaiter().GetResult();
        s_readingAhead = null;
        return parsed?.Path == BundlePath ? parsed : null;
    }

    /// <summary>
    /// Reads a level of the bundle, or takes it as it was parsed ahead, and throws for one that cannot be played, which
    /// stops the start.
    /// </summary>
    private static LevelDef ReadPlayableLevel(LevelBundle bundle, string groupName, int index, ParsedLevels? parsed = null)
    {
        if (parsed?.Take(groupName, index) is var (checkedLevel, whyNot))
        {
            return whyNot == null ? checkedLevel : throw Unplayable(groupName, index, whyNot);
        }

        var level = bundle.ReadLevel(groupName, index).GetLevelDef();
        return WhyUnplayable(level, groupName, index) is { } why ? throw Unplayable(groupName, index, why) : level;
    }

    /// <summary>Makes a level fit to be played, or says why it cannot be, to end a sentence; null if it can.</summary>
    private static string? WhyUnplayable(LevelDef level, string groupName, int index) =>
        level is BubbleLevelDef bubbleLevel ? bubbleLevel.Check(NameOf(groupName, index), Board.kDefaultCellsInRow) : null;

    private static InvalidDataException Unplayable(string groupName, int index, string why) =>
        new($"{NameOf(groupName, index)} cannot be played, as {why}.");

    private static string NameOf(string groupName, int index) => $"Level {index + 1} of \"{groupName}\"";

    private void AddLevel(LevelBundle bundle, string name, bool[] isHard, int group)
    {
        var save = LevelStatusSave.Load(name);
        save.SetMaxLevel(isHard.Length);
        var info = new LevelInfo { levelGroup = group, name = name, save = save };
        for (var index = 0; index < isHard.Length; index++)
        {
            var number = index;
            info.levels.Add(new LevelItemData(() => ReadPlayableLevel(bundle, name, number), isHard[index])
            {
                levelName = new LevelName(group, index),
                status = save.Get(index),
            });
        }

        RepairProgress(info);
        CountStars(info);
        m_levelInfos.Add(info);
    }

    /// <summary>
    /// Finds how far the player has come: up to the gap, the first level that is neither won nor open.
    /// </summary>
    private static void RepairProgress(LevelInfo info)
    {
        var isPastGap = false;
        foreach (var level in info.levels)
        {
            var status = level.status;
            RepairStatus(status, isPastGap);
            if (level.levelName is { group: LevelName.kMainGroup, index: 0 })
            {
                status.unlock = LevelStatus.kUnlocked;
            }

            isPastGap |= status.winCount < 1 && status.unlock != LevelStatus.kUnlocked;
            if (!isPastGap)
            {
                info.lastUnlockedLevelIndex = level.levelName.index;
            }
        }
    }

    private static void RepairStatus(LevelStatus status, bool isPastGap)
    {
        status.rate = Math.Clamp(status.rate, 0, LevelStatus.kMaxRate);
        var isCheat = status.unlock >= LevelStatus.kUnlockedByCheat;
        var wasPlayed = status.winCount > 0 || status.loseCount > 0;

        // A level opened by a cheat is kept only if it was won and joins up with the honest progress.
        if (isCheat && (isPastGap || status.winCount == 0))
        {
            status.Reset();
        }
        else if (isCheat || (status.unlock == LevelStatus.kLocked && wasPlayed))
        {
            status.unlock = LevelStatus.kUnlocked;
        }
    }

    private static void CountStars(LevelInfo info) =>
        info.calculatedRateCount = info.levels.Sum(level => level.status.rate);

    /// <summary>
    /// A bundle and its levels, parsed in their order until the first that does not parse, and the exception that
    /// stopped the reading, if any. Each level is handed over once, so that it is garbage as soon as it is checked.
    /// </summary>
    private sealed class ParsedLevels
    {
        private readonly Dictionary<(string Group, int Index), (LevelDef Level, string? WhyNot)> m_levels = [];
        private LevelBundle? m_bundle;
        private ExceptionDispatchInfo? m_failure;

        private ParsedLevels(string path) => Path = path;

        public string Path { get; }

        public static ParsedLevels Read(string path)
        {
            var parsed = new ParsedLevels(path);
            try
            {
                parsed.m_bundle = LevelBundle.Open(path);
                foreach (var (name, count) in parsed.m_bundle.Groups)
                {
                    for (int index = 0; index < count; index++)
                    {
                        var level = parsed.m_bundle.ReadLevel(name, index).GetLevelDef();
                        parsed.m_levels[(name, index)] = (level, WhyUnplayable(level, name, index));
                    }
                }
            }
            catch (Exception exception)
            {
                parsed.m_failure = ExceptionDispatchInfo.Capture(exception);
            }

            return parsed;
        }

        /// <summary>The bundle; or what stopped its opening is thrown.</summary>
        public LevelBundle Open()
        {
            if (m_bundle == null)
            {
                m_failure!.Throw();
            }

            return m_bundle;
        }

        /// <summary>
        /// The level as it was parsed and checked, with why it cannot be played, if it cannot. The first level that was
        /// not parsed is the one at which the reading stopped, so what stopped it is thrown there; with nothing thrown,
        /// the level is left to be read afresh.
        /// </summary>
        public (LevelDef Level, string? WhyNot)? Take(string group, int index)
        {
            if (m_levels.Remove((group, index), out var level))
            {
                return level;
            }

            m_failure?.Throw();
            return null;
        }
    }
}
