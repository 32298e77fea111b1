/*
 * Provides the level scene, whose loading has no steps, along with event systems and activity
 * calls that leave everything unchanged. The activity lookups answer null, so callers take their
 * path for no running activity.
 */
namespace Morva;

public sealed class LevelSceneManager : BaseGameScene<LevelSceneManager>
{
    public static PendingMap? s_levelMap, levelMapPhysics;
    public static int levelGroupIndex;
    public override SceneName m_sceneName => SceneName.Level;
    /// <summary>
    /// The yield break makes this an iterator, so the caller gets a sequence that ends on its first
    /// step rather than null.
    /// </summary>
    public override IEnumerator<Wait> LoadSceneCo(GameStartParam? context) { yield break; }
}

public sealed class PendingMap : Component
{
    public void OnSceneLoadedForCache() { }
}

public sealed class EasterSystem
{
    public static EasterSystem Instance => new();
    public void Reset() { }
    public void SkipForeshow() { }
}

public sealed class ChristmasPromotionSystem
{
    public static ChristmasPromotionSystem Instance => new();
    public void ResetData() { }
}

/// <summary>
/// As extension methods these read like members at the call site; a real member with a matching
/// signature would silently win over them.
/// </summary>
public static class PendingEventCalls
{
    public static void InitActivity(this CollectionActivityManager manager) { }
    public static CollectionActivity? GetActiveCollectBubbleActivity(this CollectionActivityManager manager) => null;
    public static CollectionActivity? GetActiveGoldPassActivity(this CollectionActivityManager manager) => null;
    public static GameStorage.GoldPassActivityData? GetData(this CollectionActivity activity) => null;
    public static void RestartActivity(this CollectionActivity activity) { }
    public static void AddToCollection(this CollectionActivity activity, int count) { }
    public static void StartActivity(this ValentinesTreasureNS.ValentinesTreasureSystem system) { }
    public static void ResetActivity(this SummerPartyNS.SummerPartySystem system) { }
}
