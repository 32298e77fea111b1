namespace Morva;

/// <summary>The offer for which a rewarded video is watched. The host and the trackers get its name.</summary>
public enum WatchVideoSource
{
    None,
    Harvest,
    FreeRewardVideo,
    InGame_5BubbleLeft,
    Revive,
    InGame_GameStart,
    RandomBooster,
    Lose,
    Win,
    ChestTreasure,
    CollectItem,
    SpinWheel,
    LivesShop,
    LevelStart,
    Win_Level_Double,
}
