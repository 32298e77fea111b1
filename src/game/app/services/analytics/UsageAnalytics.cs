/*
 * Turns typed calls into named events with key and value pairs and sends them to the host's usage
 * tracker. Every method ends in Custom, the single point where the tracker is reached.
 */
namespace Morva;

/// <summary>The general analytics service: a few standard events that any game has, and custom ones.</summary>
public static class UsageAnalytics
{
    /// <summary>
    /// With no usage tracker the ?. drops the event silently, so callers needn't check first.
    /// </summary>
    public static void Custom(string eventName, params (string Key, object? Value)[] parameters) =>
        HostServices.UsageTracker?.Track(eventName, parameters);

    public static void LevelStart(string name, int number) =>
        Custom("levelStarted", ("name", name), ("number", number));

    /// <summary>
    /// The caller's detail is one extra pair placed after the fixed ones, such as the completion
    /// time. Its key should differ from "name" and "number".
    /// </summary>
    public static void LevelComplete(string name, int number, (string, object?) detail) =>
        Custom("levelCompleted", ("name", name), ("number", number), detail);

    public static void LevelFail(string name, int number, (string, object?) detail) =>
        Custom("levelFailed", ("name", name), ("number", number), detail);

    public static void LevelQuit(int number) => Custom("levelLeft", ("number", number));

    public static void LevelUp(int number, (string, object?) detail) =>
        Custom("levelReached", ("number", number), detail);

    public static void ItemAcquired(string context, int amount, string item, int balance) =>
        ItemChanged("itemAcquired", context, amount, item, balance);

    public static void ItemSpent(string context, int amount, string item, int balance) =>
        ItemChanged("itemSpent", context, amount, item, balance);

    /// <summary>The player shared a text, through no particular network.</summary>
    public static void SocialShare((string, object?) detail) =>
        Custom("shared", ("content", "text"), ("network", "none"), detail);

    /// <summary>
    /// Gains and losses differ only in the event name: the amount is passed on unchanged, with no
    /// sign added for a loss. The currency is "soft" for every item.
    /// </summary>
    private static void ItemChanged(string eventName, string context, int amount, string item, int balance) => Custom(
        eventName, ("currency", "soft"), ("context", context),
        ("amount", amount), ("item", item), ("balance", balance));
}
