namespace Morva.BubbleEditorNS.InfoPanelNS;

/// <summary>The colours that lie on the board, for reading only.</summary>
public sealed class UIOnBoardColor : ColorRow
{
    protected override List<byte> ColorsOf(EditorLevelData level) =>
        EditorLevelHelper.CalculateBubbleColor(level.bubbles, includeRandom: true);
}
