using Morva.BubbleGameNS;

namespace Morva;

/// <summary>Which level the bubble game is to play, and how.</summary>
public sealed class BubbleGameStartParam : GameStartParam
{
    public LevelName levelName;

    /// <summary>The boosters chosen before the level.</summary>
    public List<BubbleGameBoosters.Type>? preBoosters;

    public int coinToPlay;

    /// <summary>The editor's level; null for a level of the catalogue.</summary>
    public BubbleLevelDef? levelDef;

    public bool isFromEditor;

    /// <summary>The width of an editor level's board; 0 or less means the usual width.</summary>
    public int numberCellInRow;

    public bool blackTheme;
    public bool canNotRetry;
    public bool useCustomBackground;

    /// <summary>The boosters won before the level by watching a video.</summary>
    public List<BubbleGameBoosters.Type>? preBoostersByVideo;
}
