/*
 * Keeps two forms of the open level in step: the record in m_levelData and the bubbles on the
 * board. Loading and creating replace the record, set the width and then fill the board from it,
 * while GenerateLevel reads the board back into the record and must run before a save or a test
 * play. The loading, creating and resizing routines spread their work over frames and raise
 * m_busyCount until the board is ready. It is a count, so routines that overlap don't end each
 * other's busy state.
 */
using Morva.BubbleGameNS;

namespace Morva.BubbleEditorNS;

// The level being edited: opening, creating, resizing and saving it.
public sealed partial class BubbleEditorScene
{
    public void LoadLevel(EditorLevelData levelData) => StartRoutine(LoadLevelCo(levelData));

    /// <summary>Starts an empty level as wide as the present one.</summary>
    public void CreateLevel() =>
        CreateLevel(m_levelData?.cellNumberInRow ?? EditorBoard.kUsualWidth, LevelName.InvalidLevelName);

    /// <summary>Starts a new level, as a copy of one of the game's if the name is valid.</summary>
    public void CreateLevel(int cellNumberInRow, LevelName refLevelName) =>
        StartRoutine(CreateLevelCo(cellNumberInRow, refLevelName));

    /// <summary>Sets the board's width, and the camera so that a long row just fills the screen.</summary>
    public void SetupBoardWidth(int cellNumberInRow)
    {
        // Setting the lowest bit makes an even count odd and leaves an odd one alone, so 10 and 11
        // both give 11. The view is 2 * HalfHeight * Aspect across, which comes to exactly this
        // width in world units.
        int width = cellNumberInRow | 1;
        m_camera.HalfHeight = width / m_camera.Aspect * 0.5f;
        m_board.SetCellNumberInRow(width);
    }

    /// <summary>Brings the open level's record up to date with the board, and makes its playable form.</summary>
    public void GenerateLevel()
    {
        if (m_levelData is not { } level)
        {
            return;
        }

        if (m_board.ResetBottomRowToZero())
        {
            m_boardScroll.UpdateContentBoundsFromBoard();
        }

        level.bubbles = [];
        m_board.GetAllBubbleDef(level.bubbles);
        // The colours are worked out from the record, so its bubbles must be refilled from the
        // board first. If none are found, kColorIndexStart stands in below, and bubbleColors is
        // never empty.
        List<byte> colors = EditorLevelHelper.GetBubbleColors(level, includeShootQueue: true);
        level.generatedLevelDef = new BubbleLevelDef
        {
            bubbles = [.. level.bubbles],
            ballCount = level.shootCount,
            scores = level.scores,
            shootQueue = [.. level.shootColorQueue],
            bubbleColors = colors.Count > 0 ? [.. colors] : [BubbleDef.kColorIndexStart],
            isHard = level.isHard,
            gemCount = level.bubbles.Count(bubble => bubble.prefabType == BubblePrefab.Type.GemCollect),
        };
    }

    /// <summary>What came of pressing Save.</summary>
    public enum SaveResult
    {
        Saved,
        EmptyBoard,
        Failed,
    }

    /// <summary>Writes the level, unless its board is empty, and has the editor reopen it next time.</summary>
    public SaveResult SaveCurrentLevel()
    {
        GenerateLevel();
        // With no level open, GenerateLevel does nothing and this pattern fails too, so that case
        // also reports EmptyBoard.
        if (m_levelData is not { bubbles.Count: > 0 } level)
        {
            return SaveResult.EmptyBoard;
        }

        return m_fileManager.SaveToFile(level, isDefault: true) ? SaveResult.Saved : SaveResult.Failed;
    }

    public void ResetState()
    {
        m_board.ResetState();
        m_boardScroll.ResetState();
        m_levelData = null;
    }

    public void OnLevelLoaded() => m_toolView.SetLevelName(m_levelData?.name ?? "");

    private static void CopyParameters(BubbleLevelDef source, EditorLevelData level)
    {
        level.scores = [.. source.scores];
        level.isHard = source.isHard;
        level.shootCount = source.ballCount;
        level.shootColorQueue = [.. source.shootQueue];
        // Keeps just the colours that the bubbles themselves don't account for: a source with
        // colours 1, 2 and 3 whose bubbles use 1 and 2 leaves 3 as an extra.
        level.extraColorBubbles = [.. source.bubbleColors];
        foreach (byte color in EditorLevelHelper.CalculateBubbleColor(source.bubbles, includeRandom: false))
        {
            level.extraColorBubbles.Remove(color);
        }
    }

    private void RestoreLevel()
    {
        if (m_fileManager.GetDefaultLevelData() is { } level)
        {
            LoadLevel(level);
        }
        else
        {
            CreateLevel(EditorBoard.kUsualWidth, LevelName.InvalidLevelName);
        }
    }

    private IEnumerator<Wait> LoadLevelCo(EditorLevelData levelData)
    {
        m_busyCount++;
        yield return Wait.Frame;

        // Has to come before the assignment, as ResetState sets m_levelData to null.
        ResetState();
        m_levelData = levelData;
        SetupBoardWidth(levelData.cellNumberInRow);
        yield return Wait.Frame;

        m_board.CreateBubbles(levelData.bubbles);
        m_boardScroll.UpdateContentBoundsFromBoard();
        m_busyCount--;
        OnLevelLoaded();
    }

    private IEnumerator<Wait> CreateLevelCo(int cellNumberInRow, LevelName refLevelName)
    {
        m_busyCount++;
        ResetState();
        EditorLevelData level = m_levelData = new EditorLevelData
        {
            scores = [1, 200, 300],
            shootCount = EditorLevelData.kNewLevelShots,
            refLevelName = LevelName.InvalidLevelName,
            createdDate = Clock.Now.ToBinary(),
            cellNumberInRow = EditorBoard.ClampToValidBoardWidth(cellNumberInRow),
        };
        // Stays null for an invalid name, a level that isn't found or a definition of another
        // type; the new level then starts empty at the clamped width.
        var source = refLevelName.IsValid()
            ? LevelManager.Instance.GetLevel(refLevelName)?.levelDef as BubbleLevelDef
            : null;
        if (source != null)
        {
            level.cellNumberInRow = EditorBoard.kUsualWidth;
            CopyParameters(source, level);
        }

        SetupBoardWidth(level.cellNumberInRow);
        yield return Wait.Frame;

        if (source != null)
        {
            m_board.LoadLevelFromLevel(source);
        }

        m_boardScroll.UpdateContentBoundsFromBoard();
        level.name = EditorLevelFileManager.CreateDefaultName();
        // Runs before AddLevel, so the clearing cannot take the new level, which hasn't been saved
        // yet, with it.
        m_fileManager.RemoveAllNotSaveFile();
        m_fileManager.AddLevel(level);
        m_busyCount--;
        OnLevelLoaded();
    }

    private IEnumerator<Wait> ResizeLevelCo(int cellNumberInRow)
    {
        m_busyCount++;
        yield return Wait.Frame;

        m_levelData?.cellNumberInRow = cellNumberInRow;
        SetupBoardWidth(cellNumberInRow);
        // Positions are judged against the new width, so this follows SetupBoardWidth, and the
        // scroll bounds are measured after it, from the bubbles that remain.
        m_board.RemoveInvalidPositionBubble();
        yield return Wait.Frame;

        m_boardScroll.UpdateContentBoundsFromBoard();
        m_busyCount--;
    }
}
