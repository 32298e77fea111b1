/*
 * Picks one limited offer at a time from a configured list and keeps its product, expiry and pause
 * end in the stored promotion data. Load takes up that state once the app and the store are ready;
 * from then on the long tick leads from offer to pause to next offer, while a purchase of the
 * current product skips the pause. Dates are stored as binary numbers with 0 for none and mirrored
 * in two DateTime fields, so they change only through SetExpiry and SetPauseEnd. The last product
 * id outlives a pause, which tells the rotation where to go on.
 */
namespace Morva;

/// <summary>
/// Rotates the limited offers. Each runs for two days and is followed by a pause until midnight; an offer that is
/// bought makes way for the next at once.
/// </summary>
public sealed class IAPPromotionSystem : GameSystem<IAPPromotionSystem>
{
    /// <summary>One place in the rotation.</summary>
    public sealed class PromotionData
    {
        public string productId = "";

        /// <summary>Once bought, the product is not offered again.</summary>
        public bool onlyOnce;

        public MorvaIAPProduct product => ProductCatalog.Get(productId);
    }

    private const int kOfferDays = 2;

    private List<PromotionData> m_promotionInfoList;
    private GameStorage.PromotionData m_data;
    private DateTime m_shopExpiredDate;
    private DateTime m_curProductExpiredDate;

    public bool m_isLoaded { get; private set; }

    /// <summary>The current offer's place in the rotation.</summary>
    public int m_productShowOrder { get; private set; }

    private static bool IsStoreReady => MorvaIAP.Instance.m_isIapInitialized;

    private bool HasOffer => !string.IsNullOrEmpty(m_data.currentProductId) && m_data.curProductExpiredDate != 0;

    private bool IsPaused => m_data.shopCloseExpiredDate != 0;

    public bool IsPromotionUnlock() => GameStorage.GetData().promotionPackIsUnlock;

    public void SetPromotionUnlock() => GameStorage.GetData().promotionPackIsUnlock = true;

    public bool HasPromotion() => m_isLoaded && IsStoreReady && HasOffer;

    public string? GetCurrentProductId() =>
        string.IsNullOrEmpty(m_data.currentProductId) ? null : m_data.currentProductId;

    public DateTime GetCurProductExpiredDate() => m_curProductExpiredDate;

    public bool IsValidProductId(string? productId) => IndexOf(productId) >= 0;

    /// <summary>Takes up the stored rotation, mending dates that a changed clock has put far off.</summary>
    public void Load()
    {
        m_shopExpiredDate = DateTime.FromBinary(m_data.shopCloseExpiredDate);
        m_curProductExpiredDate = DateTime.FromBinary(m_data.curProductExpiredDate);
        // A pause end that is far off in either direction is dropped, so a pause that ended five
        // days ago leads straight to the next offer below.
        if (IsPaused && IsFarOff(m_shopExpiredDate))
        {
            SetPauseEnd(default);
        }

        // A pause outranks a stored offer. An offer without a date, or whose product is not in the
        // list, is cleared as well, so below there is a valid offer, a pause or neither.
        if (IsPaused || !HasOffer || !IsValidProductId(m_data.currentProductId))
        {
            DropOffer();
        }
        else if (IsFarOff(m_curProductExpiredDate))
        {
            SetExpiry(GameUtility.AlignDate(Clock.Now).AddDays(kOfferDays));
        }

        if (HasOffer)
        {
            m_productShowOrder = IndexOf(m_data.currentProductId);
        }
        else if (!IsPaused)
        {
            LoadNextPromotion();
        }

        m_isLoaded = true;
    }

    public void OnProductIsBought(string productId)
    {
        // A purchase left over from the last run is confirmed just before the first tick.
        LoadOnceReady();
        if (!m_isLoaded)
        {
            return;
        }

        // Recorded before the next offer is picked, so that IsEligible already sees this purchase
        // and passes over a product marked onlyOnce.
        m_data.boughtProductIds.Add(productId);
        if (productId == m_data.currentProductId)
        {
            LoadNextPromotion();
        }
    }

    public override void OnTick(float deltaTime) => LoadOnceReady();

    public override void OnLongTick(float deltaTime)
    {
        if (!m_isLoaded || !IsStoreReady)
        {
            return;
        }

        if (IsPaused && m_shopExpiredDate <= Clock.Now)
        {
            SetPauseEnd(default);
            LoadNextPromotion();
        }
        else if (HasOffer && m_curProductExpiredDate <= Clock.Now)
        {
            // The pause lasts until the coming midnight: an offer found expired at 15:00 is
            // followed by nine hours without one. DropOffer leaves lastProductId alone, so the
            // rotation keeps its place.
            SetPauseEnd(Clock.Now.Date.AddDays(1));
            DropOffer();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_data = GameStorage.GetData().promotionData;
        m_promotionInfoList = ConfigFile.Load<List<PromotionData>>("rewards/promotions");
    }

    /// <summary>
    /// Rounds down to whole days, so the accepted span runs from two days ago to just under three
    /// days ahead: 2.9 days ahead gives 2 and passes, 2.1 days ago gives -3 and is far off.
    /// </summary>
    private static bool IsFarOff(DateTime date) => Math.Abs(Math.Floor((date - Clock.Now).TotalDays)) > kOfferDays;

    private void LoadOnceReady()
    {
        if (!m_isLoaded && AppContext.Instance.m_isInitCompleted && IsStoreReady)
        {
            Load();
        }
    }

    private int IndexOf(string? productId) => m_promotionInfoList.FindIndex(entry => entry.productId == productId);

    private bool IsEligible(PromotionData entry)
    {
        var isOwned = entry.product.isNoneConsumable && MorvaIAP.Instance.m_productRecord.HasRecord(entry.productId);
        return !isOwned && !(entry.onlyOnce && m_data.boughtProductIds.Contains(entry.productId));
    }

    private void LoadNextPromotion()
    {
        var count = m_promotionInfoList.Count;
        // Tries each place once, starting after the last shown: with four entries and the last at
        // 2, the order is 3, 0, 1, 2. An unknown last id gives -1, so the search starts at 0. If
        // nothing is eligible the final entry is shown anyway, which needs a list with at least
        // one entry.
        m_productShowOrder = Enumerable.Range(IndexOf(m_data.lastProductId) + 1, count)
            .Select(place => place % count)
            .FirstOrDefault(index => IsEligible(m_promotionInfoList[index]), count - 1);
        m_data.currentProductId = m_data.lastProductId = m_promotionInfoList[m_productShowOrder].productId;
        SetExpiry(GameUtility.AlignDate(Clock.Now).AddDays(kOfferDays));
    }

    private void DropOffer()
    {
        m_data.currentProductId = null;
        SetExpiry(default);
    }

    /// <summary>
    /// Writes both copies of the date together. The default date turns into 0, which HasOffer reads
    /// as no offer.
    /// </summary>
    private void SetExpiry(DateTime date)
    {
        m_curProductExpiredDate = date;
        m_data.curProductExpiredDate = date.ToBinary();
    }

    private void SetPauseEnd(DateTime date)
    {
        m_shopExpiredDate = date;
        m_data.shopCloseExpiredDate = date.ToBinary();
    }
}
