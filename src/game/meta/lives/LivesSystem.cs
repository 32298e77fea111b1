namespace Morva;

/// <summary>
/// The player's lives: five when full, one back every five minutes, or unlimited for a time or for good. Every start
/// makes them unlimited for good; the other rules apply after the debug mode's lives reset.
/// </summary>
public sealed class LivesSystem : GameSystem<LivesSystem>
{
    public const string kUnlimitedLivesTime = "unlimitedLivesTime";
    public const string kUnlimitedLives = "unlimitedLives";

    /// <summary>The amount of unlimited-lives time that stands for "for ever".</summary>
    public const int kUmlimitedLivesNumber = 999999999;

    public const int kLivesFullCount = 5;
    public const int kLivesRecoveryTimeInSeconds = 300;

    private readonly GameItem m_livesItem = GameItem.Of(GameItemName.Name.Lives);
    private readonly GameItem m_unlimitedLivesItem = GameItem.Of(GameItemName.Name.UnlimitedLivesTime);
    private bool m_unlimitedLivesForever;

    /// <summary>Seconds until the next life comes back; 0 when none is on its way.</summary>
    public float m_nextLivesRecoveryTime { get; private set; }

    /// <summary>Seconds of unlimited lives left; the last tick may leave it slightly below 0.</summary>
    public float m_unlimitedTime { get; private set; }

    public static string GetUnlimitedLivesFormatString(int time)
    {
        if (time == kUmlimitedLivesNumber)
        {
            return "Unlimited";
        }

        var span = TimeSpan.FromSeconds(time);
        return span.Days != 0 ? $"{span.Days}D" : $"{span.Hours}H";
    }

    public int GetLivesCount() => m_livesItem.value;

    public bool IsLivesFull() => GetLivesCount() >= kLivesFullCount;

    public bool IsUnlimitedLives() => m_unlimitedLivesForever || m_unlimitedTime > 0;

    public bool IsUnlimitedLivesForever() => m_unlimitedLivesForever;

    /// <summary>Spends a life on a lost level.</summary>
    public void DecreaseLives()
    {
        if (!IsUnlimitedLives())
        {
            AddLives(-1);
        }
    }

    public void AddLives(int count)
    {
        m_livesItem.ChangeGameItemValue(count, InventoryTrace.ChangedReason.None);
        TriggerAutoRecoveryLives();
    }

    public void SetLivesFull() => AddLives(Math.Max(0, kLivesFullCount - GetLivesCount()));

    /// <summary>
    /// Starts the recovery timer if lives are missing and it does not run; stops it if they are full.
    /// </summary>
    public void TriggerAutoRecoveryLives()
    {
        if (IsLivesFull())
        {
            m_nextLivesRecoveryTime = 0;
        }
        else if (m_nextLivesRecoveryTime <= 0)
        {
            m_nextLivesRecoveryTime = kLivesRecoveryTimeInSeconds;
        }
    }

    public void AddUnlimitedTime(int seconds) => m_unlimitedTime += seconds;

    public void SetUnlimitedLivesForever() => StoreUnlimitedLivesForever(true);

    public void ResetLivesForDebug()
    {
        StoreUnlimitedLivesForever(false);
        m_livesItem.ChangeGameItemValue(-GetLivesCount(), InventoryTrace.ChangedReason.None);
        m_nextLivesRecoveryTime = kLivesRecoveryTimeInSeconds;
    }

    /// <summary>Lets a span pass at once. Unlike one long tick, it brings back a life for every period.</summary>
    public void UpdateOfflineTime(float offlineTimeInSeconds)
    {
        if (m_unlimitedLivesForever)
        {
            return;
        }

        m_unlimitedTime = Math.Max(0, m_unlimitedTime - offlineTimeInSeconds);
        if (m_unlimitedTime <= 0)
        {
            RecoverOver(offlineTimeInSeconds);
        }
        else if (IsLivesFull())
        {
            SetLivesFull();
        }
    }

    public override void OnTick(float deltaTime)
    {
        if (m_offlineTime > 0)
        {
            deltaTime += m_offlineTime;
            m_offlineTime = 0;
        }

        if (m_unlimitedLivesForever)
        {
            m_unlimitedTime = 0;
            RefillIfMissing();
            return;
        }

        TurnStockIntoTime();
        if (m_unlimitedTime > 0)
        {
            RefillIfMissing();
            m_unlimitedTime -= deltaTime;
            m_nextLivesRecoveryTime = 0;
        }
        else
        {
            CountDownToNextLife(deltaTime);
        }
    }

    protected override void OnStart()
    {
        m_unlimitedTime = GameResourceHelper.GetPlayerDataSave().GetValue(kUnlimitedLivesTime, 0f);
        GameSystemManager.s_onCollectSaveDataEvent += OnCollectSaveData;
        m_unlimitedLivesForever = true;
    }

    private void OnCollectSaveData()
    {
        DataSave2 store = GameResourceHelper.GetPlayerDataSave();
        store.SetValue(kUnlimitedLivesTime, m_unlimitedTime);
        if (OwedReward.IsForeverOutstanding())
        {
            store.SetValue(kUnlimitedLives, true);
        }
    }

    private void StoreUnlimitedLivesForever(bool forever)
    {
        m_unlimitedLivesForever = forever;
        m_unlimitedTime = 0;
        GameResourceHelper.GetPlayerDataSave().SetValue(kUnlimitedLives, forever);
    }

    private void RefillIfMissing()
    {
        if (!IsLivesFull())
        {
            SetLivesFull();
        }
    }

    private void TurnStockIntoTime()
    {
        var seconds = m_unlimitedLivesItem.value;
        if (seconds > 0)
        {
            AddUnlimitedTime(seconds);
            m_unlimitedLivesItem.ChangeGameItemValue(-seconds, InventoryTrace.ChangedReason.None);
        }
    }

    private void CountDownToNextLife(float step)
    {
        if (IsLivesFull() || m_nextLivesRecoveryTime <= 0)
        {
            TriggerAutoRecoveryLives();
            return;
        }

        m_nextLivesRecoveryTime -= step;
        if (m_nextLivesRecoveryTime <= 0)
        {
            AddLives(1);
        }
    }

    private void RecoverOver(float seconds)
    {
        var regained = (int)Math.Min(seconds / kLivesRecoveryTimeInSeconds, kLivesFullCount);
        var timer = m_nextLivesRecoveryTime > 0 ? m_nextLivesRecoveryTime : kLivesRecoveryTimeInSeconds;
        timer -= seconds % kLivesRecoveryTimeInSeconds;
        if (timer <= 0)
        {
            regained++;
            timer += kLivesRecoveryTimeInSeconds;
        }

        m_nextLivesRecoveryTime = timer;
        if (GetLivesCount() + regained < kLivesFullCount)
        {
            AddLives(regained);
        }
        else
        {
            SetLivesFull();
        }
    }
}
