namespace Morva;

/// <summary>Banks coins for every star that is won for the first time, until the player buys the bank.</summary>
public sealed class PiggyBankSystem : GameSystem<PiggyBankSystem>
{
    public const string kProductId = "piggy_bank";

    private const int kMainGroup = 0;
    private const int kMaxStars = 3;
    private const int kCoinsPerStarStep = 5;
    private const int kBuyableCoins = 500;
    private const int kFirstFullCoins = 800;
    private const int kFullCoinsPerLevel = 200;

    private int[] m_stars = [];

    private static GameStorage.Data Data => GameStorage.GetData();

    /// <summary>The coins for a level's first, second or third star.</summary>
    public static int GetStarValue(int starIndex) =>
        starIndex is >= 1 and <= kMaxStars ? kCoinsPerStarStep * (starIndex + 1) : 0;

    public bool IsUnlock() => Data.piggyBankIsUnlock;

    public void SetUnlock() => Data.piggyBankIsUnlock = true;

    public int GetCoin() => Data.piggyBankCoin;

    public int GetLevel() => Data.piggyBankLevel;

    public (int buyable, int full) GetCoinTarget() =>
        (kBuyableCoins, kFirstFullCoins + (kFullCoinsPerLevel * GetLevel()));

    public bool CanBuyPiggyBank() => GetCoin() >= GetCoinTarget().buyable;

    public bool IsPiggyBankFull() => GetCoin() >= GetCoinTarget().full;

    /// <summary>The best stars that the bank has paid for on this level.</summary>
    public int GetStars(LevelName levelName) => levelName.IsMainGroup() ? m_stars[levelName.index] : 0;

    /// <summary>Banks the stars above the level's recorded best, and returns the coins added.</summary>
    public int AddStar(LevelName levelName, int stars)
    {
        if (!levelName.IsMainGroup() || IsPiggyBankFull() || GetStars(levelName) >= stars)
        {
            return 0;
        }

        var coins = CoinsForStars(GetStars(levelName) + 1, stars);
        Data.piggyBankCoin += coins;
        m_stars[levelName.index] = stars;
        return coins;
    }

    /// <summary>Replaces the bank that was just bought with an empty, larger one.</summary>
    public void Buy()
    {
        Data.piggyBankCoin = 0;
        Data.piggyBankLevel++;
        Data.piggyBankDisableAutoPopupOnFull = false;
        Data.doNotSendPiggyBankFullEvent = false;
    }

    /// <summary>Has the bank's product sell the coins that the bank holds now, which is what buying it pays.</summary>
    public void PriceProduct(MorvaIAPProduct product) => product.gameItems[0].value = GetCoin();

    public void AddCoinForDebug(int starCount) => Data.piggyBankCoin += CoinsForStars(1, starCount);

    public override void OnLevelLoaded()
    {
        base.OnLevelLoaded();
        m_stars = Data.piggyBankStar ?? [];
        Array.Resize(ref m_stars, Math.Max(m_stars.Length, LevelManager.Instance.GetLevelCount(kMainGroup)));
        Data.piggyBankStar = m_stars;
    }

    private static int CoinsForStars(int first, int last)
    {
        var coins = 0;
        for (var star = first; star <= last; star++)
        {
            coins += GetStarValue(star);
        }

        return coins;
    }
}
