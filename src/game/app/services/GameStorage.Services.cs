namespace Morva;

public sealed partial class GameStorage
{
    /// <summary>Today's rewarded videos, by ad network.</summary>
    public sealed class AdTrackData
    {
        public int playAdmobVideoCount;
        public int playFbVideoCount;
    }

    /// <summary>Whether the player chose to log in, and the snapshots last applied or uploaded, oldest first.</summary>
    public sealed class CloudSyncData
    {
        public bool loginByPlayer;
        public List<string> syncIds = [];
    }
}
