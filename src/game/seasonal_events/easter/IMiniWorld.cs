namespace Morva;

/// <summary>A yearly event that has a level group of its own.</summary>
public interface IMiniWorld
{
    /// <summary>How many of the event's levels are done.</summary>
    int GetLevel();

    void SetLevel(int level);

    void SetCompleted();

    /// <summary>Completes the event and ends it.</summary>
    void SetEnd();

    /// <summary>The event's level group, if the catalogue has one.</summary>
    LevelManager.LevelInfo? GetLevelInfo();

    MiniWorldState GetState();

    bool IsCompleted();

    DateTime GetEndDate();

    /// <summary>When the announcement ends and the event opens.</summary>
    DateTime GetForeshowEndDate();

    int GetRequiredLevel();

    void UpdateState();

    int GetPanelOpenCount();

    void IncreasePanelOpenCount();
}
