namespace Morva;

/// <summary>
/// Items that the player has earned but not received yet. Each is credited exactly once: by whoever presents it, or
/// else when the game quits.
/// </summary>
public sealed class OwedReward
{
    private readonly GameItemValue?[] m_outstanding;
    private readonly InventoryTrace.ChangedReason m_reason;

    private OwedReward(IEnumerable<GameItemValue> items, InventoryTrace.ChangedReason reason)
    {
        m_outstanding = [.. items];
        m_reason = reason;
    }

    /// <summary>Whether the amounts that are still outstanding count twice.</summary>
    public bool m_doubleReward { get; set; }

    public static OwedReward Open(IEnumerable<GameItemValue> items, InventoryTrace.ChangedReason reason)
    {
        var reward = new OwedReward(items, reason);
        QuitSettlement.Add(reward.CreditAll);
        return reward;
    }

    public int AmountOf(GameItemValue reward) => m_doubleReward ? reward.value * 2 : reward.value;

    /// <summary>Credits the item at this place of the list, unless that has happened already.</summary>
    public void Credit(int index)
    {
        if (m_outstanding[index] is not { } reward)
        {
            return;
        }

        m_outstanding[index] = null;
        if (reward.item.itemName == GameItemName.Name.UnlimitedLivesTime
            && reward.value == LivesSystem.kUmlimitedLivesNumber)
        {
            LivesSystem.Instance.SetUnlimitedLivesForever();
        }
        else
        {
            reward.item.ChangeGameItemValue(AmountOf(reward), m_reason);
        }
    }

    /// <summary>Gives up the debt, in the very step in which an overlay or a chest takes the same items on.</summary>
    public void HandOver() => QuitSettlement.Remove(CreditAll);

    /// <summary>Credits whatever is outstanding, which ends the debt.</summary>
    public void CreditAll()
    {
        for (var index = 0; index < m_outstanding.Length; index++)
        {
            Credit(index);
        }

        QuitSettlement.Remove(CreditAll);
    }
}
