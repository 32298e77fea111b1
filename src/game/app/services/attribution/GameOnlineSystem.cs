/*
 * Adds up running time from differences between clock readings and keeps the totals in a file
 * named after the day of the year. Init opens that file, restores its totals and subscribes to
 * scene changes. Each scene change or loss of focus then goes through UpdateAndReport, which saves
 * the new total and passes it to AdjustTracker if the player is new.
 */
namespace Morva;

/// <summary>
/// Counts the seconds the game has run today and reports them on the day of the install. It is dormant until
/// something asks for its <see cref="Instance"/>.
/// </summary>
public sealed class GameOnlineSystem
{
    private const string s_folderName = "Morva_Online";
    private const string kTotalKey = "onlineTime_SD";
    private const string kLevelModeKey = "level_onlineTime_SD";
    private const string kClassicModeKey = "classic_onlineTime_SD";
    private const string kGravityModeKey = "gravity_onlineTime_SD";

    private static GameOnlineSystem? sInstance;

    /// <summary>
    /// The clock reading at the last update. It starts at 0, so the first update adds the whole
    /// reading: readings of 12 and then 20 add 12 and 8.
    /// </summary>
    private float m_lastUpdateOnlineTime;
    private DataSave2 fileToSave;

    public static GameOnlineSystem Instance
    {
        get
        {
            if (sInstance == null)
            {
                sInstance = new GameOnlineSystem();
                sInstance.Init();
            }

            return sInstance;
        }
    }

    public float m_onlineTimeSingleDay { get; private set; }

    public float m_levelModeOnlineTimeSingleDay { get; private set; }

    public float m_classicModeOnlineTimeSingleDay { get; private set; }

    public float m_gravityModeOnlineTimeSingleDay { get; private set; }

    public void UpdateOnlineTime()
    {
        // Read once and used twice, so that no time slips between the sum and the new starting
        // point.
        float now = Time.UnscaledNow;
        m_onlineTimeSingleDay += now - m_lastUpdateOnlineTime;
        m_lastUpdateOnlineTime = now;

        fileToSave.SetValue(kTotalKey, m_onlineTimeSingleDay);
        fileToSave.SetValue(kLevelModeKey, m_levelModeOnlineTimeSingleDay);
        fileToSave.SetValue(kClassicModeKey, m_classicModeOnlineTimeSingleDay);
        fileToSave.SetValue(kGravityModeKey, m_gravityModeOnlineTimeSingleDay);
        fileToSave.Save();
    }

    public void SendEvent()
    {
        // For other players the time is still counted and saved, but not reported.
        if (GameStatistics.s_isNewPlayer)
        {
            AdjustTracker.Instance.TrackSingleDayOnlineTimeForNewPlayer(m_onlineTimeSingleDay);
        }
    }

    public void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus)
        {
            UpdateAndReport();
        }
    }

    private void Init()
    {
        // On 1 February this opens Morva_Online/32. The day is read just here, so a session that
        // runs past midnight goes on with the same file.
        fileToSave = DailyFiles.Open($"{s_folderName}/{Clock.Now.DayOfYear}");
        m_onlineTimeSingleDay = fileToSave.GetValue(kTotalKey, 0f);
        m_levelModeOnlineTimeSingleDay = fileToSave.GetValue(kLevelModeKey, 0f);
        m_classicModeOnlineTimeSingleDay = fileToSave.GetValue(kClassicModeKey, 0f);
        m_gravityModeOnlineTimeSingleDay = fileToSave.GetValue(kGravityModeKey, 0f);
        // Has to follow the opening of the file, whose path tells which name to keep.
        RemoveOldFiles();
        Scenes.ActiveChanged += OnActiveSceneChanged;
    }

    private void RemoveOldFiles()
    {
        string today = Path.GetFileName(fileToSave.m_saveFilePath);
        // Compares whole names: on day 3 a prefix test would also keep the files of days 30 to 39.
        DailyFiles.RemoveOld(s_folderName, name => name == today || name == today + ".old");
    }

    private void OnActiveSceneChanged(Scene fromScene, Scene toScene) => UpdateAndReport();

    private void UpdateAndReport()
    {
        // Comes first, because SendEvent reports the stored total and would otherwise miss the
        // time since the last update.
        UpdateOnlineTime();
        SendEvent();
    }
}
