namespace Morva;

/// <summary>The solved state of a dated event. What a state does not set is zero.</summary>
public readonly record struct EventState(
    EventStateType stateType,
    int levelRequired = 0,
    bool levelRequirementIsMeet = false,
    bool timeRequirementIsMeet = false,
    DateTime timeToStart = default,
    DateTime timeToEnd = default);
