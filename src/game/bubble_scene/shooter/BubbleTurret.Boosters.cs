namespace Morva.BubbleGameNS;

// A booster in the front slot.
public sealed partial class BubbleTurret
{
    /// <summary>
    /// The shot that a booster from the inventory stands in for. It goes back to the queue afterwards.
    /// </summary>
    private BubbleDef? m_bubbleDefWillBeReplaceByPlayerBooster;

    /// <returns>False when the turret cannot take a booster now.</returns>
    public bool UseBooster(InventoryBooster booster)
    {
        if (GetReadyShootBubbleDef() == null || HasBoosterInFront() || IsBusy() || m_bubbleGame.m_bubbleSystem.IsBusy())
        {
            return false;
        }

        Hud.m_cancelBoosterButton.Node.SetActive(true);
        Hud.m_addBubbleWithVideoButton.SetAvailable(false);
        Hud.HideBottomUI(withAnimation: true);
        m_turretAnimation.LoadBooster(booster);
        return true;
    }

    public void OnCancelBoosterClick()
    {
        // A button left showing over a colour shot must not throw that shot away, which may be the player's last.
        if (!HasBoosterInFront())
        {
            Hud.m_cancelBoosterButton.Node.SetActive(false);
            return;
        }

        ReturnReplacedShot();
        EndBooster(boosterIsUsed: false);
        Discard(Front);
        FillSlots();
    }

    private bool HasBoosterInFront() => GetReadyShootBubbleDef()?.HasAnyTag(BubbleTagDef.Tag.Booster) == true;

    private void OnStartFillPlayerBoosterAtFrontSlot() =>
        m_bubbleDefWillBeReplaceByPlayerBooster = m_shootBubbleQueue.NextPlayerBubble(onlyVisibleColor: false);

    private bool ReturnReplacedShot()
    {
        if (m_bubbleDefWillBeReplaceByPlayerBooster is not { } replaced)
        {
            return false;
        }

        m_shootBubbleQueue.PushPlayerQueue(replaced, triggerEvent: false);
        m_bubbleDefWillBeReplaceByPlayerBooster = null;
        return true;
    }

    private void EndBooster(bool boosterIsUsed)
    {
        m_bubbleGame.EndBooster(boosterIsUsed);
        Hud.m_cancelBoosterButton.Node.SetActive(false);
        Hud.m_addBubbleWithVideoButton.SetAvailable(true);
    }
}
