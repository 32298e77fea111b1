namespace Morva;

/// <summary>
/// A reward, from the step that makes it the player's to the last of its items credited. Its payer opens it with the
/// mark that the reward was taken, which the opening sets, and hands it to the reward overlay, which presents
/// it and credits each item as it lands; whatever is still outstanding when the game quits is credited then. Each item
/// is credited once, and a save writes what is outstanding as received already, so that the mark never reaches the
/// disk without the reward, whenever the game dies.
/// </summary>
public sealed class OwedReward
{
    private static readonly List<OwedReward> s_open = [];

    // How many marks that answer their items are being set, during which no save may be made.
    private static int s_marking;

    private readonly GameItemValue[] m_items;
    private readonly bool[] m_isCredited;
    private bool m_isPresented;

    private OwedReward(IEnumerable<GameItemValue> items, InventoryTrace.ChangedReason reason)
    {
        m_items = [.. items];
        m_isCredited = new bool[m_items.Length];
        Reason = reason;
    }

    /// <summary>The items, in the order in which they are presented.</summary>
    public IReadOnlyList<GameItemValue> Items => m_items;

    /// <summary>What each item's change of count is reported with.</summary>
    public InventoryTrace.ChangedReason Reason { get; }

    /// <summary>Whether the amounts count twice.</summary>
    public bool m_doubleReward { get; private set; }

    /// <summary>Whether an item is left to credit.</summary>
    public bool IsOutstanding => s_open.Contains(this);

    /// <summary>
    /// The mark of a reward that nothing stores as taken, such as a video's gift, or whose mark is set by the reward
    /// within which it is opened, such as a prize drawn as a purchase is booked.
    /// </summary>
    public static readonly Action NoMark = static () => { };

    /// <summary>
    /// Sets the mark that the reward was taken and makes the items the player's, in one step: the only way to open a
    /// reward, so that no payer can set the one without the other. The items are owed before the mark is set, so that
    /// a save that the mark makes writes them too; a mark that fails leaves nothing owed. A reward of nothing owes
    /// nothing.
    /// </summary>
    public static OwedReward Open(
        IEnumerable<GameItemValue> items, InventoryTrace.ChangedReason reason, Action markTaken)
    {
        var reward = new OwedReward(items, reason);
        reward.Owe();
        try
        {
            markTaken();
        }
        catch
        {
            reward.Withdraw();
            throw;
        }

        return reward;
    }

    /// <summary>
    /// Likewise, for a payer whose mark decides what was earned: the mark is set and answers the items, which are owed
    /// as it returns. A save while such a mark is being set fails, as it would write the mark without the reward.
    /// </summary>
    public static OwedReward Open(InventoryTrace.ChangedReason reason, Func<IEnumerable<GameItemValue>> markTaken)
    {
        GameItemValue[] items;
        s_marking++;
        try
        {
            items = [.. markTaken()];
        }
        finally
        {
            s_marking--;
        }

        var reward = new OwedReward(items, reason);
        reward.Owe();
        return reward;
    }

    /// <summary>How much of an item the open rewards still owe, which a save adds to the player's count.</summary>
    public static int OutstandingOf(GameItemName.Name itemName)
    {
        RefuseWhileMarking();
        long amount = 0;
        foreach (var reward in s_open)
        {
            for (int index = 0; index < reward.m_items.Length; index++)
            {
                GameItemValue item = reward.m_items[index];
                if (!reward.m_isCredited[index] && item.item.itemName == itemName && !IsForever(item))
                {
                    amount += reward.AmountOf(item);
                }
            }
        }

        return (int)Math.Min(amount, int.MaxValue);
    }

    /// <summary>Whether an open reward owes unlimited lives for good.</summary>
    public static bool IsForeverOutstanding()
    {
        RefuseWhileMarking();
        return s_open.Exists(
            reward => reward.m_items.Where((item, index) => !reward.m_isCredited[index]).Any(IsForever));
    }

    public int AmountOf(GameItemValue item) => m_doubleReward ? item.value * 2 : item.value;

    /// <summary>
    /// Doubles the amounts that a watched video has earned, and saves at once: the items are credited only seconds
    /// later, and a player who watched the whole video must not lose its half to a crash in between.
    /// </summary>
    public void Double()
    {
        if (m_doubleReward)
        {
            return;
        }

        m_doubleReward = true;
        if (IsOutstanding)
        {
            GameSystemManager.Instance.CollectAndSaveData(force: true);
        }
    }

    /// <summary>Takes the reward on for the one overlay that presents it.</summary>
    /// <exception cref="InvalidOperationException">Another overlay has presented it already.</exception>
    public void Present()
    {
        if (m_isPresented)
        {
            throw new InvalidOperationException("A reward is presented by one overlay only.");
        }

        m_isPresented = true;
    }

    /// <summary>Credits the item at this place of the list, unless that has happened already.</summary>
    public void Credit(int index)
    {
        if (m_isCredited[index])
        {
            return;
        }

        m_isCredited[index] = true;
        GameItemValue item = m_items[index];
        if (IsForever(item))
        {
            LivesSystem.Instance.SetUnlimitedLivesForever();
        }
        else
        {
            item.item.ChangeGameItemValue(AmountOf(item), Reason);
        }
    }

    /// <summary>Credits whatever is outstanding, which ends the reward.</summary>
    public void CreditAll()
    {
        for (int index = 0; index < m_items.Length; index++)
        {
            Credit(index);
        }

        Withdraw();
    }

    private static void RefuseWhileMarking()
    {
        if (s_marking > 0)
        {
            throw new InvalidOperationException(
                "A save was made while a reward's mark was being set, before its items were owed.");
        }
    }

    private void Owe()
    {
        if (m_items.Length > 0)
        {
            s_open.Add(this);
            QuitSettlement.Add(CreditAll);
        }
    }

    private void Withdraw()
    {
        s_open.Remove(this);
        QuitSettlement.Remove(CreditAll);
    }

    private static bool IsForever(GameItemValue item) =>
        item is { item.itemName: GameItemName.Name.UnlimitedLivesTime, value: LivesSystem.kUmlimitedLivesNumber };
}
