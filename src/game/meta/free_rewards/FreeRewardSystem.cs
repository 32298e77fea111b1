namespace Morva;

/// <summary>
/// The day's four free rewards: one gift, five videos, and two more videos that each come a while after the slot
/// before them was used. A day's counts hold until the first start on another day.
/// </summary>
public sealed class FreeRewardSystem : GameSystem<FreeRewardSystem>
{
    public const int kSlotCount = 4;
    public const int kGiftSlot = 0;
    public const int kRepeatSlot = 1;

    private const int kFirstTimedSlot = 2;
    private const int kRepeatCount = 5;
    private const int kCollectionsPerDay = 8;

    private static readonly int[] s_waitMinutes = [0, 0, 10, 30];

    private readonly DateTime?[] m_nextFillDates = new DateTime?[kSlotCount];
    private GameStorage.FreeRewardData m_data;

    // The record's own arrays, which loading has made and sized.
    private int[] m_freeCount;
    private int[] m_collectedCount;
    private long[] m_storedDates;

    public bool IsUnlock() => m_data.freeRewardIsUnlock;

    public void SetUnlock() => m_data.freeRewardIsUnlock = true;

    public bool HasFreeReward() => Array.Exists(m_freeCount, count => count > 0);

    public bool IsAllCollected() => m_collectedCount.Sum() >= kCollectionsPerDay;

    public int GetMaxCollection(int index) => index == kRepeatSlot ? kRepeatCount : 1;

    public int GetFreeCount(int index) => m_freeCount[index];

    public int GetCollectedCount(int index) => m_collectedCount[index];

    public DateTime? GetNextFillDate(int index) => m_nextFillDates[index];

    /// <summary>The end of the timer that ends first, if any runs.</summary>
    public DateTime? GetMinNextFillDate()
    {
        DateTime? soonest = null;
        foreach (var date in m_nextFillDates)
        {
            if (soonest is null || date < soonest)
            {
                soonest = date;
            }
        }

        return soonest;
    }

    public void CollectReward(int index)
    {
        m_collectedCount[index]++;
        if (m_freeCount[index] <= 0)
        {
            return;
        }

        m_freeCount[index]--;
        for (var slot = kFirstTimedSlot; slot < kSlotCount; slot++)
        {
            var isUntouched = m_collectedCount[slot] == 0 && m_freeCount[slot] == 0 && m_storedDates[slot] == 0;
            if (isUntouched && m_collectedCount[slot - 1] > 0)
            {
                SetTimer(slot, EndOfFullWait(slot));
            }
        }
    }

    /// <summary>
    /// Starts a slot's wait again from now. The popup counts a collection as its payment begins, so that no save holds
    /// the one without the other, and has the wait that it started run from the payment's end.
    /// </summary>
    public void RestartTimer(int index)
    {
        if (m_nextFillDates[index] != null)
        {
            SetTimer(index, EndOfFullWait(index));
        }
    }

    /// <summary>Starts the day's rewards afresh.</summary>
    public void Clear()
    {
        Array.Clear(m_freeCount);
        Array.Clear(m_collectedCount);
        Array.Clear(m_storedDates);
        Array.Clear(m_nextFillDates);
        SeedUntimedSlots();
    }

    public override void OnLongTick(float deltaTime)
    {
        for (var slot = kFirstTimedSlot; slot < kSlotCount; slot++)
        {
            if (m_storedDates[slot] != 0 && !(m_nextFillDates[slot] > Clock.Now))
            {
                SetTimer(slot, null);
                m_freeCount[slot]++;
            }
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_data = GameStorage.GetData().freeRewardData ??= new GameStorage.FreeRewardData();
        m_storedDates = m_data.nextFillDates is { Length: kSlotCount } dates ? dates : new long[kSlotCount];
        m_data.nextFillDates = m_storedDates;
        Array.Resize(ref m_data.freeCount, kSlotCount);
        Array.Resize(ref m_data.collectedCount, kSlotCount);
        m_freeCount = m_data.freeCount;
        m_collectedCount = m_data.collectedCount;

        if (m_data.day == Clock.Now.DayOfYear)
        {
            ResumeTimers();
            SeedUntimedSlots();
        }
        else
        {
            m_data.day = Clock.Now.DayOfYear;
            Clear();
        }
    }

    private static DateTime EndOfFullWait(int slot) => Clock.Now.AddMinutes(s_waitMinutes[slot]);

    private void ResumeTimers()
    {
        for (var slot = kFirstTimedSlot; slot < kSlotCount; slot++)
        {
            if (m_storedDates[slot] != 0)
            {
                // A date further off than one wait means that the clock was set back.
                var stored = DateTime.FromBinary(m_storedDates[slot]);
                SetTimer(slot, stored < EndOfFullWait(slot) ? stored : EndOfFullWait(slot));
            }
        }
    }

    private void SeedUntimedSlots()
    {
        for (var slot = 0; slot < kFirstTimedSlot; slot++)
        {
            var left = GetMaxCollection(slot) - m_collectedCount[slot];
            if (left > 0)
            {
                m_freeCount[slot] = left;
                SetTimer(slot, null);
            }
        }
    }

    private void SetTimer(int slot, DateTime? end)
    {
        m_nextFillDates[slot] = end;
        m_storedDates[slot] = end?.ToBinary() ?? 0;
    }
}
