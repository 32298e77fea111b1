namespace Morva;

/// <summary>Gathers the stars won on main levels; twenty of them open a chest of coins and a booster.</summary>
public sealed class StarChestSystem : GameSystem<StarChestSystem>
{
    public const int kStarFullNumber = 20;

    /// <summary>The level number from which the map unlocks the chest.</summary>
    public const int s_unlockLevel = 3;

    private const int kStarsAtUnlock = 12;

    private static readonly int[] s_coinRewards = [5, 10, 15];

    private GameStorage.Data m_data;

    public bool IsUnlock() => m_data.starChestIsUnlocked;

    /// <summary>Unlocks the chest, which starts part full so that the first one is near.</summary>
    public void SetUnlock()
    {
        if (!IsUnlock())
        {
            m_data.starChestIsUnlocked = true;
            m_data.starsInChest = kStarsAtUnlock;
            m_data.collectedStars = 0;
        }
    }

    public int GetCollectedStars() => m_data.collectedStars;

    public int GetStarsInChest() => m_data.starsInChest;

    public bool IsChestFull() => m_data.starsInChest >= kStarFullNumber;

    public void AddCollectedStar(int starCount)
    {
        if (IsUnlock())
        {
            m_data.collectedStars += starCount;
        }
    }

    /// <summary>Moves all collected stars into a chest that is not full, and returns their number.</summary>
    public int MoveCollectedStarsToChest()
    {
        var stars = m_data.collectedStars;
        if (stars <= 0 || IsChestFull())
        {
            return 0;
        }

        m_data.starsInChest += stars;
        m_data.collectedStars = 0;
        return stars;
    }

    public void ConsumeStarsInChest()
    {
        m_data.starsInChest = Math.Max(0, m_data.starsInChest - kStarFullNumber);
        m_data.openStarChestCount++;
        MorvaAnalytics.Instance.OpenStarChest(m_data.openStarChestCount);
    }

    /// <summary>Draws the contents of one star chest or level chest.</summary>
    public List<GameItemValue> GetReward()
    {
        var boosters = GameResources.Instance.m_boosterGameItems;
        return
        [
            new GameItemValue(GameItemName.Name.Coin, s_coinRewards[Rng.Range(0, s_coinRewards.Length)]),
            new GameItemValue(boosters[Rng.Range(0, boosters.Length)].itemName, 1),
        ];
    }

    public bool IsHintTutorialShow() => m_data.isStarChestHintTutorialShow;

    public void SetHintTutorialIsShow() => m_data.isStarChestHintTutorialShow = true;

    public bool IsOpenTutorialShow() => m_data.isStarChestOpenTutorialShow;

    public void SetOpenTutorialIsShow() => m_data.isStarChestOpenTutorialShow = true;

    public void AddStarsToChest(int star) => m_data.starsInChest += star;

    public void ResetTutorialForDebug()
    {
        m_data.isStarChestHintTutorialShow = false;
        m_data.isStarChestOpenTutorialShow = false;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_data = GameStorage.GetData();
    }
}
