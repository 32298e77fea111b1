using Morva.EndlessTreasureNS;

namespace Morva.UINS.EndlessTreasureNS;

/// <summary>
/// The column of cards. There is one card more than there are slots: a collected card becomes the spare, and the
/// spare comes in at the bottom with the next pack.
/// </summary>
public sealed partial class EndlessTreasureUI_Manager : Component
{
    private const float kScreenInShift = 200;
    private const float kScreenInShiftPerCard = 50;
    private const float kScreenInSpeed = 500;
    private const float kRewardPause = 0.5f;

    public GameItemIconManager m_iconManager;

    private EndlessTreasureUI_Card[] m_originalCards;

    /// <summary>The cards as they stand now, top first, with the spare last.</summary>
    private readonly List<EndlessTreasureUI_Card> m_cards = [];

    private int m_busyCount;
    private Sprite[] m_skins;
    private EndlessTreasureUI_CollectEffect m_collectEffect;
    private EndlessTreasureUI_DropLockEffect m_dropLockEffect;
    private EndlessTreasureUI_ClaimEffectManager m_claimEffect;
    private EndlessTreasureUI_PreviewManager m_preview;
    private EndlessTreasureUI_CardSlotInfo[] m_cardSlots = [];

    /// <summary>An unlocked card was tapped.</summary>
    public event Action<EndlessTreasureUI_Card>? m_onCollectEvent;

    public event Action? m_onAllCollectionCompletedEvent;

    /// <summary>A paid pack cannot be bought for lack of the store or of a network. The player may tap again.</summary>
    public event Action? m_onNoConnectionEvent;

    /// <summary>The cards on screen, top first.</summary>
    public IEnumerable<EndlessTreasureUI_Card> ShownCards => m_cards.Where(card => card.Node.ActiveSelf);

    private static EndlessTreasureSystem Treasure => EndlessTreasureSystem.Instance;

    public static bool IsFreePack(int packLevel, int unlockedLevel, MorvaIAPProduct? product) =>
        packLevel <= unlockedLevel || product == null;

    /// <summary>Moves the ladder on, the mark that the pack was taken, and credits the pack in that step.</summary>
    public static void GiveToPlayer(List<GameItemValue> rewards, Action moveOn)
    {
        OwedReward.Open(rewards, InventoryTrace.ChangedReason.EndlessTreasure, moveOn).CreditAll();
    }

    public bool IsBusy() => m_busyCount > 0;

    public void AddLock() => m_busyCount++;

    public void ReleaseLock() => m_busyCount--;

    /// <summary>Takes the slots from where the template has put the cards. Only the first call counts.</summary>
    public void InitSlots()
    {
        if (m_cardSlots.Length > 0)
        {
            return;
        }

        m_cards.AddRange(m_originalCards);
        foreach (EndlessTreasureUI_Card card in m_cards)
        {
            card.Hidden().Init(this);
        }

        m_cardSlots = new EndlessTreasureUI_CardSlotInfo[m_cards.Count - 1];
        for (int i = 0; i < m_cardSlots.Length; i++)
        {
            m_cardSlots[i] = new(m_cards[i].m_rectTransform.AnchoredPosition, m_skins[i]);
            m_cards[i].SetSlotInfo(m_cardSlots[i]);
            m_cards[i].SetSkin(m_skins[i]);
        }
    }

    /// <summary>Fills the slots with the packs that come next.</summary>
    public void UpdateUI()
    {
        int level = Treasure.GetLevelInfo().level;
        foreach ((int i, EndlessTreasureUI_Card card) in m_cards.Index())
        {
            card.Node.SetActive(i < m_cardSlots.Length && level + i <= Treasure.m_data.lastLevelIndex);
            if (card.Node.ActiveSelf)
            {
                card.m_rectTransform.At(m_cardSlots[i].position);
                ShowPack(card, level + i, isLocked: i > 0);
            }
        }
    }

    public void PrepareAnimationScreenIn()
    {
        foreach ((int i, EndlessTreasureUI_Card card) in m_cards.Index())
        {
            card.m_rectTransform.AnchoredPosition += new Vector2(kScreenInShift + kScreenInShiftPerCard * i, 0);
        }
    }

    public void AnimateScreenIn() => StartRoutine(AnimateScreenInCo());

    public IEnumerator<Wait> AnimateScreenInCo()
    {
        AddLock();
        yield return Wait.Frame;

        foreach (EndlessTreasureUI_Card card in ShownCards)
        {
            card.m_rectTransform.TweenAnchoredPosition(card.m_slotInfo.position, kScreenInSpeed).BySpeed()
                .Eased(Ease.OutBack);
            yield return Wait.Frame;
        }

        ReleaseLock();
    }

    public void OnCollectClick(EndlessTreasureUI_Card card)
    {
        if (IsBusy())
        {
            return;
        }

        if (card.IsLock())
        {
            card.PlayLockHintAnimation();
            m_claimEffect.ShowClaimEffect();
        }
        else
        {
            m_onCollectEvent?.Invoke(card);
        }
    }

    public void OnPreviewClick(EndlessTreasureUI_Card card)
    {
        Node sign = card.m_treasureBox.m_signTransform;
        if (!IsBusy())
        {
            m_preview.ShowPreview(sign.Position, PackAt(card.m_level).items, card.m_level);
        }
    }

    protected override void OnStart()
    {
        foreach (EndlessTreasureUI_Card card in m_originalCards)
        {
            card.m_collectButton.Clicked += () => OnCollectClick(card);
            card.m_treasureBox.m_button.Clicked += () => OnPreviewClick(card);
        }
    }

    private static PackData PackAt(int level) => Treasure.m_data.packs[level];

    private static void ShowPack(EndlessTreasureUI_Card card, int level, bool isLocked)
    {
        PackData pack = PackAt(level);
        MorvaIAPProduct? product = pack.GetIapProduct();
        bool isFree = IsFreePack(level, Treasure.GetLevelInfo().unlockedLevel, product);
        card.UpdateItems(level, pack.items, product, isLocked, isFree);
    }

    private bool IsAnyCardAnimating() => m_cards.Exists(card => card.IsAnimating());
}
