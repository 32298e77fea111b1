namespace Morva.SummerPartyNS;

/// <summary>The milestone event in which a room is furnished.</summary>
public sealed class SummerPartySystem() : MilestoneEventSystem<SummerPartySystem>(s_startDate, s_endDate)
{
    /// <summary>A stored record of any other layout starts over.</summary>
    public const int Version = 1;

    public static readonly DateTime s_startDate = new(2022, 7, 29);
    public static readonly DateTime s_endDate = new(2022, 8, 8);

    /// <summary>Closes the event: it never shows, and a run in progress is dropped at the next start.</summary>
    public bool s_forceActivityClosed;

    public override EventState SolveState() => s_forceActivityClosed ? default : base.SolveState();

    /// <summary>Forgets the player's run, so that the event can be joined again.</summary>
    public void ResetActivity()
    {
        m_saveData = GameStorage.GetData().summerPartyData = new GameStorage.SummerPartyData();
        m_completed = false;
        ClearLastAddedCollection();
    }

    public void ClearCurrentStageCollection() => m_saveData.curStageCollection = 0;

    protected override MilestoneEventData LoadTable() => ConfigFile.Load<SummerPartyData>("summer_party");

    protected override GameStorage.MilestoneRunData TakeRecord()
    {
        var record = GameStorage.GetData().summerPartyData;
        if (record.version != Version || s_forceActivityClosed)
        {
            record.Reset();
        }

        record.version = Version;
        return record;
    }
}
