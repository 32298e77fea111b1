using System.Text.Json;

namespace Morva;

/// <summary>Remembers where the player was asked for a rating, and how often the player gave one.</summary>
public sealed class RateController
{
    private const string kRateCountKey = "RateCount";
    private const string kRatedOnWinKey = "RateRequestOnWin";
    private const string kRequestedLevelsKey = "RateRequestdLevels";

    private static RateController? sInstance;

    private LevelRateReuested m_rateRequested = new();

    private RateController() => Init();

    public static RateController Instance => sInstance ??= new RateController();

    /// <summary>How many times the player went to the store's rating page.</summary>
    public int m_playerRateCount { get; private set; }

    /// <summary>Whether the player has rated from the win panel.</summary>
    public bool m_isRateShowOnWin { get; private set; }

    public void Init()
    {
        m_playerRateCount = Preferences.GetInt(kRateCountKey);
        m_isRateShowOnWin = Preferences.GetInt(kRatedOnWinKey) > 0;
        m_rateRequested = ReadRequestedLevels();
        m_rateRequested.levels.Sort();
    }

    public void SetRateOnWin()
    {
        m_isRateShowOnWin = true;
        Preferences.SetInt(kRatedOnWinKey, 1);
    }

    public void AddPlayerRateCount() => Preferences.SetInt(kRateCountKey, ++m_playerRateCount);

    public void GotoPlatformRate(MorvaAnalytics.EventSource eventSource)
    {
        MorvaAnalytics.Instance.Rate(eventSource);
        AddPlayerRateCount();
        PlatformSupport.Instance.Rate();
    }

    public bool IsRateRequestShowForLevel(int level) => m_rateRequested.levels.Contains(level);

    /// <summary>The highest level number at which the player was asked, or -1.</summary>
    public int GetLastRateRequestLevel() => m_rateRequested.levels is [.., int last] ? last : -1;

    public void MarkLevelIsRateRequested(int level)
    {
        if (!IsRateRequestShowForLevel(level))
        {
            m_rateRequested.levels.Add(level);
            m_rateRequested.levels.Sort();
        }

        Preferences.SetString(kRequestedLevelsKey, RecordJson.ToJson(m_rateRequested));
    }

    public bool ShouldShowRateForLevel(int level) =>
        m_playerRateCount <= 0 && !IsRateRequestShowForLevel(level) && level is 10 or 30 or 50;

    private static LevelRateReuested ReadRequestedLevels()
    {
        string text = Preferences.GetString(kRequestedLevelsKey);
        try
        {
            return text.Length == 0 ? new LevelRateReuested() : RecordJson.FromJson<LevelRateReuested>(text);
        }
        catch (JsonException error)
        {
            Log.Error($"The stored \"{kRequestedLevelsKey}\" is damaged and starts empty: {error.Message}");
            return new LevelRateReuested();
        }
    }

    /// <summary>The level numbers at which the rating popup was shown, in ascending order.</summary>
    public sealed class LevelRateReuested
    {
        public List<int> levels = [];
    }
}
