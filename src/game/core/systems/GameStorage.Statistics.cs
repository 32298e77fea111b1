namespace Morva;

public sealed partial class GameStorage
{
    /// <summary>Launches and playing time, in seconds. The "today" values belong to <see cref="dayOfYear"/>.</summary>
    public sealed class StatisticData
    {
        public long appInstallDate;
        public int appLaunchCount;
        public float playingTime;
        public float playingTimeToday;
        public int dayOfYear;
        public int passLevelToday;
    }

    /// <summary>Which of the tracking-consent screens the player has seen.</summary>
    public sealed class ATTData
    {
        public bool isSetup;
        public bool isNewUser;
        public bool ui1IsShow;
        public bool ui2IsShow;
        public bool attIsShow;
    }

    /// <summary>The run of levels won in a row.</summary>
    public sealed class BattleRecordData
    {
        public int winningStreak;
    }
}
