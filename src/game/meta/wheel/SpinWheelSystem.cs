namespace Morva;

/// <summary>Keeps the two ways to spin without paying: the video spin with its wait, and ten first wins.</summary>
public sealed class SpinWheelSystem : GameSystem<SpinWheelSystem>
{
    /// <summary>Seconds until a used video spin comes back.</summary>
    public const int kVideoCd = 300;

    public const int kPassLevelCount = 10;

    private DateTime m_nextFreeVideoDate;
    private bool m_hasFreeVideoCountDown;

    private static GameStorage.Data Data => GameStorage.GetData();

    public bool IsUnlock() => Data.spinWheelIsUnlock;

    public void SetUnlock() => Data.spinWheelIsUnlock = true;

    public bool HasFreeVideo() => Data.spinWheelFreeVideoCount > 0;

    /// <summary>Spends a video spin, in the step in which the wheel draws its prize.</summary>
    public void UseSpinWithVideo()
    {
        Data.spinWheelFreeVideoCount = Math.Max(0, Data.spinWheelFreeVideoCount - 1);
        if (!HasFreeVideo())
        {
            StartCountDown(GameUtility.AlignDate(Clock.Now).AddSeconds(kVideoCd));
            OnSave();
        }
    }

    /// <summary>
    /// Starts the wait for the next video spin again from now, once the spin's prize has been paid: the spin is spent
    /// as its prize is drawn, but the player's wait runs from the payment's end.
    /// </summary>
    public void RestartVideoCountDown()
    {
        if (m_hasFreeVideoCountDown)
        {
            StartCountDown(GameUtility.AlignDate(Clock.Now).AddSeconds(kVideoCd));
            OnSave();
        }
    }

    public TimeSpan NextFreeVideoTimeSpan() =>
        m_hasFreeVideoCountDown && m_nextFreeVideoDate > Clock.Now ? m_nextFreeVideoDate - Clock.Now : TimeSpan.Zero;

    /// <param name="uncounted">Wins counted already that the progress is to leave out.</param>
    public float GetLevelPassProgress(int uncounted = 0) =>
        Math.Clamp((float)(Data.spinWheelPassLevelCount - uncounted) / kPassLevelCount, 0, 1);

    public void AddPassLevel() => Data.spinWheelPassLevelCount++;

    public bool IsPassLevelReach() => Data.spinWheelPassLevelCount >= kPassLevelCount;

    /// <summary>Spends the ten wins, in the step in which their wheel draws its prize.</summary>
    public void UsePassLevel() => Data.spinWheelPassLevelCount = 0;

    /// <summary>Draws a segment by weight; -1 only if none has any.</summary>
    public int GetRandomReward(List<SpinWheelRewardItem> items)
    {
        var weights = items.ConvertAll(item => item.probability);
        return WheelMath.PickSegment(weights, Rng.Range(0f, weights.Sum()));
    }

    /// <summary>
    /// Draws a segment by weight and makes its item the player's in the step that sets the mark that the spin was
    /// taken, so that no save holds the one alone. A segment without an item owes nothing.
    /// </summary>
    public (int Segment, OwedReward? Owed) DrawOwed(List<SpinWheelRewardItem> items, Action markTaken)
    {
        int segment = GetRandomReward(items);
        SpinWheelRewardItem prize = items[segment];
        GameItemValue[] won = prize.itemName == GameItemName.Name.None
            ? []
            : [new GameItemValue(prize.itemName, prize.amount)];
        var owed = OwedReward.Open(won, InventoryTrace.ChangedReason.Spin, markTaken);
        return (segment, owed.Items.Count > 0 ? owed : null);
    }

    public override void OnLongTick(float deltaTime)
    {
        if (m_hasFreeVideoCountDown && m_nextFreeVideoDate <= Clock.Now)
        {
            Data.spinWheelVideoNextFreeDate = 0;
            Data.spinWheelFreeVideoCount++;
            m_hasFreeVideoCountDown = false;
            m_nextFreeVideoDate = default;
        }
    }

    public override void OnSave() => Data.spinWheelVideoNextFreeDate = m_nextFreeVideoDate.ToBinary();

    protected override void OnCreate()
    {
        base.OnCreate();
        var stored = DateTime.FromBinary(Data.spinWheelVideoNextFreeDate);
        if (HasFreeVideo() || stored < Clock.Now)
        {
            Data.spinWheelFreeVideoCount = 1;
            Data.spinWheelVideoNextFreeDate = 0;
            return;
        }

        // A date further off than one wait means that the clock was set back.
        var latest = Clock.Now.AddSeconds(kVideoCd);
        StartCountDown(stored > latest ? latest : stored);
    }

    private void StartCountDown(DateTime end)
    {
        m_nextFreeVideoDate = end;
        m_hasFreeVideoCountDown = true;
    }
}
