namespace Morva;

/// <summary>
/// Items that the player has earned but not received yet. Each is credited exactly once: by whoever presents it, or
/// else when the game quits. A save writes them as received already, so that the mark that a reward was taken, which
/// its payer sets in the step that opens the debt, never reaches the disk without the reward, whenever the game dies.
/// </summary>
public sealed class OwedReward
{
    private static readonly List<OwedReward> s_open = [];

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
        s_open.Add(reward);
        QuitSettlement.Add(reward.CreditAll);
        return reward;
    }

    /// <summary>How much of an item the open debts still owe, which a save adds to the player's count.</summary>
    public static int OutstandingOf(GameItemName.Name itemName)
    {
        long amount = 0;
        foreach (var reward in s_open)
        {
            foreach (var item in reward.m_outstanding)
            {
                if (item is { } owed && owed.item.itemName == itemName && !IsForever(owed))
                {
                    amount += reward.AmountOf(owed);
                }
            }
        }

        return (int)Math.Min(amount, int.MaxValue);
    }

    /// <summary>Whether an open debt owes unlimited lives for good.</summary>
    public static bool IsForeverOutstanding() => s_open.Exists(reward => reward.m_outstanding.Any(IsForever));

    public int AmountOf(GameItemValue reward) => m_doubleReward ? reward.value * 2 : reward.value;

    /// <summary>Credits the item at this place of the list, unless that has happened already.</summary>
    public void Credit(int index)
    {
        if (m_outstanding[index] is not { } reward)
        {
            return;
        }

        m_outstanding[index] = null;
        if (IsForever(reward))
        {
            LivesSystem.Instance.SetUnlimitedLivesForever();
        }
        else
        {
            reward.item.ChangeGameItemValue(AmountOf(reward), m_reason);
        }
    }

    /// <summary>Gives up the debt, in the very step in which an overlay or a chest takes the same items on.</summary>
    public void HandOver()
    {
        s_open.Remove(this);
        QuitSettlement.Remove(CreditAll);
    }

    /// <summary>Credits whatever is outstanding, which ends the debt.</summary>
    public void CreditAll()
    {
        for (var index = 0; index < m_outstanding.Length; index++)
        {
            Credit(index);
        }

        s_open.Remove(this);
        QuitSettlement.Remove(CreditAll);
    }

    private static bool IsForever(GameItemValue? reward) =>
        reward is { item.itemName: GameItemName.Name.UnlimitedLivesTime, value: LivesSystem.kUmlimitedLivesNumber };
}
