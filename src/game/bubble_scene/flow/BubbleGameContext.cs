namespace Morva.BubbleGameNS;

/// <summary>The state of the game being played. Its flags, not an enumeration, say which phase it is in.</summary>
public sealed class BubbleGameContext
{
    public float cellRadius;

    /// <summary>The thin radius with which a shot looks for bubbles, so that it can slip through gaps.</summary>
    public float cellInnerRadius;
    public float fireBallRadius;

    /// <summary>The scene has been laid out. Never cleared.</summary>
    public bool gameIsSetup;

    /// <summary>The start sequence is over and the level is playable.</summary>
    public bool gameIsStarted;

    /// <summary>A panel or a reward holds the game: shots and buttons are ignored.</summary>
    public bool gameIsPaused;

    /// <summary>The win has begun.</summary>
    public bool gameIsCompleted;

    public int initialBubbleCount;

    /// <summary>The shots that the start sequence added to <see cref="initialBubbleCount"/>.</summary>
    public int extraStartBubbleCount;
    public readonly List<WatchVideoSource> watchedRewardVideos = [];
    public readonly List<BubbleGameBoosters.Type> preBoosters = [];
    public readonly List<BubbleGameBoosters.Type> preBoostersByVideo = [];
    public int coinToPlay;

    /// <summary>Boosters won before play that have not been handed over yet.</summary>
    public readonly List<BubbleDef> boosterList = [];
    public int stars;

    /// <summary>The level's best score before this win.</summary>
    public int lastScore;
    public int newScore;

    /// <summary>Invalid in a test play from the editor.</summary>
    public LevelName levelName;

    /// <summary>The level's catalogue entry, or a temporary one for a level outside the catalogue.</summary>
    public LevelItemData? levelItem;
    public int retryCount;
    public BubbleGameStartParam? startContext;
    public bool canNotRetry;
    public LevelResultStatus levelResultStatus;

    public BubbleGameContext() => ResetState(isRetry: false);

    public BubbleLevelDef? levelDef => levelItem?.levelDef as BubbleLevelDef;

    public bool IsMainLevel => levelName.IsValid() && levelName.IsMainGroup();

    public bool isBlackTheme => startContext is { blackTheme: true };

    public bool useCustomBackground => startContext is { useCustomBackground: true };

    public void ResetState(bool isRetry)
    {
        levelItem = null;
        levelName = LevelName.InvalidLevelName;
        gameIsStarted = false;
        preBoosters.Clear();
        preBoostersByVideo.Clear();
        boosterList.Clear();
        watchedRewardVideos.Clear();
        stars = 0;
        levelResultStatus = LevelResultStatus.None;
        initialBubbleCount = 0;
        extraStartBubbleCount = 0;
        if (!isRetry)
        {
            retryCount = 0;
        }
    }
}
