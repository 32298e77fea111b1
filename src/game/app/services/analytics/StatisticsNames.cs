/*
 * Holds the names that the level and general reports pass to Statistics, kept in one place so that
 * events sent from different methods use identical keys.
 */
namespace Morva;

/// <summary>The events and parameters that the statistics service knows by itself.</summary>
internal static class StatisticsNames
{
    public const string EventLevelStart = "level_started";
    public const string EventLevelEnd = "level_ended";
    public const string EventLevelUp = "level_reached";
    public const string EventPostScore = "score_posted";
    public const string EventPurchase = "purchased";
    public const string EventShare = "shared";

    public const string ParameterLevel = "level";
    /// <summary>
    /// Despite its name, callers send the level's number under this key, counted from 1, or -1 for
    /// an invalid level.
    /// </summary>
    public const string ParameterLevelName = "level_name";
    public const string ParameterCharacter = "character";
    public const string ParameterScore = "score";
    public const string ParameterSuccess = "success";
    public const string ParameterItemName = "item_name";
    public const string ParameterSource = "source";
    public const string ParameterValue = "value";
}
