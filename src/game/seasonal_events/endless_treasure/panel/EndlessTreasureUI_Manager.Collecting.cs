namespace Morva.UINS.EndlessTreasureNS;

// Collecting the top card: buying it first when its pack is a paid one, paying it, and moving the column up.
public sealed partial class EndlessTreasureUI_Manager
{
    /// <summary>Collects the top card, after a purchase if its pack is a paid one.</summary>
    public IEnumerator<Wait> CollectPackWithIapCo(EndlessTreasureUI_Card card)
    {
        var (level, unlockedLevel) = Treasure.GetLevelInfo();
        if (card.m_level != level)
        {
            yield break;
        }

        MorvaAnalytics.Instance.CollectEndlessTreasure(level);
        AddLock();
        yield return Wait.Frame;

        MorvaIAPProduct? product = PackAt(level).GetIapProduct();
        ReleaseLock();
        if (IsFreePack(level, unlockedLevel, product))
        {
            yield return Wait.For(CollectPackCo(card));
        }
        else if (MorvaIAP.Instance.m_isIapInitialized && NetworkHelper.HasInternet())
        {
            yield return Wait.For(BuyPackCo(card, product!));
        }
        else
        {
            m_onNoConnectionEvent?.Invoke();
        }
    }

    public void CollectPack(EndlessTreasureUI_Card card) => StartRoutine(CollectPackCo(card));

    /// <summary>Pays a card's pack and moves the ladder up by one.</summary>
    /// <param name="bought">
    /// The pack, the player's since it was bought, which is credited here. The ladder moved on when it was bought.
    /// </param>
    public IEnumerator<Wait> CollectPackCo(EndlessTreasureUI_Card card, OwedReward? bought = null)
    {
        AddLock();
        yield return Wait.Frame;

        // Credited in the frame in which the ladder moves on, so that no quit can come between the two.
        List<GameItemValue> rewards = PackAt(card.m_level).items;
        if (bought == null)
        {
            GiveToPlayer(rewards, Treasure.LevelUp);
        }
        else
        {
            bought.CreditAll();
        }

        StartRoutine(card.AnimateButtonCheckedCo());
        yield return Wait.Frame;

        m_collectEffect.Collect(rewards);
        yield return Wait.Seconds(kRewardPause);

        PassFacesDown();
        yield return Wait.For(card.AnimateCollectedCo());
        yield return Wait.Frame;
        yield return Wait.While(IsAnyCardAnimating);

        foreach (var (follower, slot) in Followers())
        {
            follower.AnimateMoveUp(slot);
        }

        yield return Wait.Frame;
        yield return Wait.For(MoveHiddenCardUp());

        m_cards.Remove(card);
        m_cards.Add(card);
        yield return Wait.While(IsAnyCardAnimating);

        ReleaseLock();
        if (Treasure.IsActivityCompleted())
        {
            m_onAllCollectionCompletedEvent?.Invoke();
        }
    }

    /// <summary>Brings the spare card into the bottom slot, if the ladder has another pack.</summary>
    public IEnumerator<Wait> MoveHiddenCardUp()
    {
        int bottomLevel = m_cards[0].m_level + m_cardSlots.Length;
        if (bottomLevel > Treasure.m_data.lastLevelIndex)
        {
            yield break;
        }

        EndlessTreasureUI_Card spare = m_cards[^1];
        spare.SetSlotInfo(m_cardSlots[^1]);
        ShowPack(spare, bottomLevel, isLocked: true);
        spare.Node.SetActive(true);
        yield return Wait.For(spare.AnimateMoveFromHiddenSpot());
    }

    private IEnumerator<Wait> BuyPackCo(EndlessTreasureUI_Card card, MorvaIAPProduct product)
    {
        List<GameItemValue> pack = PackAt(card.m_level).items;

        // The save that books the purchase holds the pack as paid, whose items the product's need not be, and the
        // ladder moved past it, as a restart would otherwise offer the bought pack again.
        void MoveOn(MorvaIAPProduct bought)
        {
            if (bought == product)
            {
                Treasure.UnlockLevel(card.m_level);
                Treasure.LevelUp();
            }
        }

        var purchase = new IapBuyProduct();
        MorvaIAP.Instance.m_onBuyProductCompletedEvent += MoveOn;
        yield return Wait.For(purchase.BuyProductCo(
            product, OrderSource.Type.Activity, InventoryTrace.ChangedReason.EndlessTreasure, pack));
        MorvaIAP.Instance.m_onBuyProductCompletedEvent -= MoveOn;
        if (!purchase.m_isSuccess)
        {
            yield break;
        }

        // A player's first purchase ends the newcomer's prices, also on the cards that are already on screen.
        foreach (var (follower, _) in Followers())
        {
            ShowPack(follower, follower.m_level, isLocked: true);
        }

        yield return Wait.For(CollectPackCo(card, purchase.Reward));
    }

    /// <summary>Each card below the top takes on the face of the slot above it, and the first loses its lock.</summary>
    private void PassFacesDown()
    {
        foreach (var (follower, slot) in Followers())
        {
            StartRoutine(follower.AnimateSkinCo(slot.skin));
            if (follower == m_cards[1])
            {
                m_dropLockEffect.PlayDropEffect(follower.m_lockedRootTransform.Hidden().Position);
            }
        }
    }

    /// <summary>The shown cards below the top one, each with the slot above its own.</summary>
    private IEnumerable<(EndlessTreasureUI_Card Card, EndlessTreasureUI_CardSlotInfo SlotAbove)> Followers() =>
        m_cards.Skip(1).Zip(m_cardSlots).Where(pair => pair.First.Node.ActiveSelf);
}
