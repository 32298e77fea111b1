namespace Morva;

/// <summary>What the map and the screens ask of a milestone event, whichever it is.</summary>
public interface IMilestoneEvent
{
    MilestoneEventData m_data { get; }

    GameStorage.MilestoneRunData m_saveData { get; }

    EventState SolveState();

    bool ShouldCurrentActivityCompleted();

    void CompleteCurrentActivity();

    void StartActivity();

    bool IsActivityStarted();

    /// <summary>The player's position; none unless the event is running.</summary>
    MilestoneLevel? GetLevel();

    /// <summary>The stage after the given position; none after the last.</summary>
    MilestoneEventData.Stage? GetTargetStage(MilestoneLevel level);

    bool IsAllStageCompleted();

    /// <summary>Whether the pending collection, with this much more, completes the next stage.</summary>
    bool WillCurrentLevelUpgrade(int collection);

    /// <summary>Takes the count of a won level and returns what is now pending. No stage is completed here.</summary>
    int AddCollectionOnly(int collection);

    /// <summary>Adds to the pending collection and completes at most one stage; none unless running.</summary>
    MilestoneLevelChange? AddCollection(int collection);

    /// <summary>What the last won level added, until a screen has shown it.</summary>
    int GetLastAddedCollection();

    void ClearLastAddedCollection();

    Sprite? GetCurrentMilestoneIcon();

    DateTime? GetCurrentActivityEndDate();

    /// <summary>Starts the count of free video spins afresh on a new day.</summary>
    void UpdateWatchVideoInfo();
}
