namespace Morva.LevelMapNS;

/// <summary>A chest some levels ahead of the player, which opens if it is reached within two days.</summary>
public sealed class LevelChestSystem : GameSystem<LevelChestSystem>
{
    public const float kCDToCollect = 172800;
    public const int kLevelToPass = 10;

    /// <summary>Levels that earn a second chest on the day that one ended.</summary>
    private const int kLevelsToRearm = 5;

    /// <summary>The stored seconds at full precision: near two days a float cannot take away one frame.</summary>
    private double m_secondsLeft;

    private static GameStorage.Data Data => GameStorage.GetData();

    private static int LastUnlockedIndex => LevelManager.Instance.GetLastUnlockedLevelIndex(LevelName.kMainGroup);

    public bool IsUnlock() => Data.levelTreasureIsUnlock;

    public void SetUnlock() => Data.levelTreasureIsUnlock = true;

    public bool HasLevelTreasure() => Data.levelTreasureTargetIndex > 0;

    public int GetLevelIndex() => Data.levelTreasureTargetIndex;

    /// <summary>The seconds that are left.</summary>
    public float GetCd() => Data.levelTreasureCd;

    public bool IsExpired() => HasLevelTreasure() && GetCd() <= 0;

    public void ActivateTreasure(int targetLevelIndex)
    {
        if (HasLevelTreasure())
        {
            return;
        }

        Data.levelTreasureTargetIndex = targetLevelIndex;
        Data.levelTreasureCd = kCDToCollect;
    }

    public void TryActivateTreasure()
    {
        var endedToday = Data.levelTreasureLastEndTime != 0
            && DateTime.FromBinary(Data.levelTreasureLastEndTime).DayOfYear == Clock.Now.DayOfYear;
        if (!endedToday || LastUnlockedIndex - Data.levelTreasureLastEndIndex >= kLevelsToRearm)
        {
            ActivateTreasure(LastUnlockedIndex + kLevelToPass);
        }
    }

    public void EndTreausre()
    {
        if (!HasLevelTreasure())
        {
            return;
        }

        Data.levelTreasureLastEndIndex = LastUnlockedIndex;
        Data.levelTreasureTargetIndex = 0;
        Data.levelTreasureCd = 0;
        Data.levelTreasureLastEndTime = Clock.Now.ToBinary();
    }

    public void CollectTreasure()
    {
        EndTreausre();
        MorvaAnalytics.Instance.OpenLevelChest(++Data.openLevelTreasureCount);
    }

    public (int passed, int needed, float fraction) GetProgress()
    {
        if (!HasLevelTreasure())
        {
            return default;
        }

        var passed = kLevelToPass - Math.Max(GetLevelIndex() - LastUnlockedIndex, 0);
        return (passed, kLevelToPass, (float)passed / kLevelToPass);
    }

    public override void OnTick(float deltaTime)
    {
        var elapsed = (double)deltaTime + Math.Max(m_offlineTime, 0);
        m_offlineTime = 0;
        if (!HasLevelTreasure() || GetCd() <= 0)
        {
            return;
        }

        // The record is the authority: a new chest or a restored save replaces the count.
        if ((float)m_secondsLeft != GetCd())
        {
            m_secondsLeft = GetCd();
        }

        m_secondsLeft = Math.Max(m_secondsLeft - elapsed, 0);
        Data.levelTreasureCd = (float)m_secondsLeft;
    }

    protected override void OnStart()
    {
        if (!HasLevelTreasure() && GetCd() > 0)
        {
            Data.levelTreasureCd = 0;
        }
    }
}
