/*
 * Turns each tracking call of the game into one entry of the event log, m_events, under the name
 * of a tracker. User properties share one event name, so a level from SetLevel is told from one
 * from GA_SetPlayerLevel only by its tracker, "host" or "levels".
 */
namespace Morva.Host;

// The trackers behind the bridge, all of which write to the event log.
public sealed partial class DesktopHost
{
    private const string kEventTracker = "events";
    private const string kLevelTracker = "levels";

    public void SendAdjustEvent(string eventName) => m_events.Write("attribution", eventName);

    /// <summary>
    /// The parameters arrive as JSON text, so they go through WriteJson and not as name and value
    /// pairs.
    /// </summary>
    public void EasTrack(string eventName, string parametersJson) =>
        m_events.WriteJson(kEventTracker, eventName, parametersJson);

    public void EasSetUserProp(string propName, int value) =>
        m_events.Write(kEventTracker, EventLog.kUserProperty, (propName, value));

    public void SetLevel(int level) => m_events.Write("host", EventLog.kUserProperty, ("level", level));

    public void GA_StartLevel(string levelName) => m_events.Write(kLevelTracker, "start", ("level", levelName));

    public void GA_FinishLevel(string levelName) => m_events.Write(kLevelTracker, "finish", ("level", levelName));

    public void GA_FailLevel(string levelName) => m_events.Write(kLevelTracker, "fail", ("level", levelName));

    public void GA_SetPlayerLevel(int level) => m_events.Write(kLevelTracker, EventLog.kUserProperty, ("level", level));
}
