using Morva.BubbleGameNS;

namespace Morva;

/// <summary>Everything that is reported about a level when it ends.</summary>
/// <param name="rate">The stars earned.</param>
/// <param name="inGamePlayerBoosters">Boosters shot from the inventory, indexed by booster type.</param>
/// <param name="inGameEnergyBoosters">Boosters shot for a full charge, indexed by booster type.</param>
/// <param name="initialInGameBoosterInfo">Boosters owned at the start, indexed by booster type.</param>
public sealed record LevelReport(
    LevelName levelName,
    int seconds,
    int leftBubbleCount,
    int usePlayerBoosterCount,
    int useEnergyBoosterCount,
    int reviveCount,
    int retryCount,
    int score,
    int shootCount,
    int coin,
    int rate,
    int watchVideoCount,
    int extraBubbleCount,
    int switchSlotCount,
    LevelStatus levelStatus,
    bool isGemLevel,
    IReadOnlyList<BubbleGameBoosters.Type>? preBoosters,
    bool isAddBallsFromRewardVideo,
    bool isAddBoosterFromRewardVideo,
    IReadOnlyList<int> inGamePlayerBoosters,
    IReadOnlyList<int> inGameEnergyBoosters,
    int playerBubbleCauseColorMatchCount,
    IReadOnlyList<WatchVideoSource> watchedRewardVideos,
    IReadOnlyList<int> initialInGameBoosterInfo,
    int initialBubbleCount,
    int extraStartBubbleCount,
    int remain_rows,
    GameCompleteType gameCompleteType)
{
    public bool IsWin => gameCompleteType == GameCompleteType.Win;

    /// <summary>The percentage of shots that made a colour match; halves go to the even neighbour.</summary>
    public int CleanRatio =>
        shootCount < 1 ? 0 : (int)MathF.Round((float)playerBubbleCauseColorMatchCount / shootCount * 100f);
}
