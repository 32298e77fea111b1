namespace Morva;

/// <summary>What the level map learns about the level that the player comes back from.</summary>
public sealed class LevelMapStartContext : GameStartParam
{
    public LevelName playingLevel;
    public LevelResultStatus levelResultStatus;

    /// <summary>Whether the map is to start the next level at once.</summary>
    public bool playNext;

    public int rate;
    public bool showInterstitialOnStartupCauseByWin;
    public bool playerWantCollectIceAgeReward;
}
