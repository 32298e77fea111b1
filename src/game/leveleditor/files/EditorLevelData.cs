using Morva.BubbleGameNS;

namespace Morva.BubbleEditorNS;

/// <summary>One of the editor's levels, as its file stores it.</summary>
public sealed class EditorLevelData
{
    /// <summary>The shots of a new level, and of one read without any.</summary>
    public const int kNewLevelShots = 20;

    [NotStored]
    public LevelName refLevelName;

    /// <summary>Empty until the first save, and the same ever after.</summary>
    [NotStored]
    public string fileName = "";

    public string name = "";
    public long lastSaveDate;
    public long createdDate;

    /// <summary>The playable form, once the editor has generated it.</summary>
    [NotStored]
    public BubbleLevelDef? generatedLevelDef;

    public int cellNumberInRow;

    /// <summary>The score that earns each star.</summary>
    public int[] scores = [];

    public int shootCount;

    /// <summary>The colours of the first shots, in shooting order.</summary>
    public List<byte> shootColorQueue = [];

    /// <summary>Colours that are dealt although the board does not show them.</summary>
    public List<byte> extraColorBubbles = [];

    public bool isHard;
    public List<BubbleDef> bubbles = [];
    public bool isBlackTheme;
    public bool useCustomBackground;

    public bool HasFile => fileName.Length > 0;

    /// <summary>The time of the last save. A number that is no date counts as the earliest.</summary>
    public DateTime GetLastSaveTime()
    {
        try
        {
            return DateTime.FromBinary(lastSaveDate);
        }
        catch (ArgumentException)
        {
            return DateTime.MinValue;
        }
    }
}
