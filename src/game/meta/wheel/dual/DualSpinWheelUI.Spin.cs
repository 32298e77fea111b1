namespace Morva.DualSpinWheelNS;

// The three ways to pay for a spin, and the spin itself.
public sealed partial class DualSpinWheelUI
{
    private IEnumerator<Wait> SpinWithCoinCo()
    {
        yield return Wait.Frame;
        var coins = GameItem.Of(GameItemName.Name.Coin);
        int cost = Math.Abs(m_coinToSpin);
        if (coins.value >= cost)
        {
            coins.ChangeGameItemValue(-cost, InventoryTrace.ChangedReason.Spin);
            yield return Wait.For(SpinCo());
        }
        else
        {
            m_completionCode = CompletionCode.Shop;
        }
    }

    private IEnumerator<Wait> SpinWithPurchaseCo()
    {
        // The spin is what is bought, and it is drawn as the purchase is booked, so that the save which books it holds
        // the prize. The product's own coins go only to a purchase that is delivered after a restart.
        void Draw(MorvaIAPProduct bought)
        {
            if (bought == m_superSpinProduct)
            {
                m_predrawn = SpinWheelSystem.Instance.DrawOwed(m_currentSpinModel.m_rewardItems, OwedReward.NoMark);
            }
        }

        var purchase = new IapBuyProduct();
        MorvaIAP.Instance.m_onBuyProductCompletedEvent += Draw;
        yield return Wait.For(purchase.BuyProductCo(m_superSpinProduct, OrderSource.Type.Spin, paid: []));
        MorvaIAP.Instance.m_onBuyProductCompletedEvent -= Draw;
        if (purchase.m_isSuccess)
        {
            yield return Wait.For(SpinCo());
        }
    }

    private IEnumerator<Wait> SpinWithVideoCo()
    {
        yield return Wait.Frame;
        yield return RewardVideos.Watch(page: null, WatchVideoSource.SpinWheel);
        if (RewardVideos.WasEarned)
        {
            yield return Wait.For(m_customVideoOnly ? CustomVideoSpinCo() : FreeVideoSpinCo());
        }
    }

    private IEnumerator<Wait> FreeVideoSpinCo()
    {
        yield return Wait.For(SpinCo(SpinWheelSystem.Instance.UseSpinWithVideo));
        SpinWheelSystem.Instance.RestartVideoCountDown();
    }

    private IEnumerator<Wait> CustomVideoSpinCo()
    {
        m_customWatchedVideoCount++;
        yield return Wait.For(SpinCo());
        UpdateCustomVideoLabel();
        if (m_customWatchedVideoCount >= m_customVideoMaxCount)
        {
            m_completionCode = CompletionCode.Close;
        }
    }

    /// <param name="spend">Takes what paid for the spin, if the caller has not taken it already.</param>
    private IEnumerator<Wait> SpinCo(Action? spend = null)
    {
        DualSpinWheel_Model model = m_currentSpinModel;
        // The spin is spent in the step that makes its prize owed, so that no save holds the one without the other.
        var (drawn, owed) =
            m_predrawn ?? SpinWheelSystem.Instance.DrawOwed(model.m_rewardItems, spend ?? OwedReward.NoMark);
        m_predrawn = null;
        DualSpinWheel_BoardItem winner = model.m_items[drawn];
        SpinWheelRewardItem reward = winner.m_rewardItem;
        int segment = winner.Node.SiblingIndex;
        m_drawnItem = winner;
        WheelPrize? prize = owed == null ? null : new WheelPrize(owed, winner.m_iconRenderer);
        m_onDraw?.Invoke(reward);

        Log.Info($"Spin {reward.itemName}:{reward.amount}:{segment}");
        m_tickAudioSource.Play();
        model.m_lights.ShowSpinMode(kLightsDelay);
        yield return Wait.For(model.BoardRotationCo(WheelMath.StopAngle(segment, model.m_items.Count)));

        m_tickAudioSource.Stop();
        model.m_lights.ShowWinMode(0);
        m_rewardedItem = winner;
        if (prize == null)
        {
            m_completionCode = CompletionCode.Close;
            yield break;
        }

        yield return Wait.For(prize.PayCo(Node, m_canvas));
        model.m_lights.ShowRandomMode(kLightsDelay);
    }
}
