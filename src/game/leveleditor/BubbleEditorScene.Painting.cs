using Morva.BubbleGameNS;

namespace Morva.BubbleEditorNS;

// The pointer on the board, and what the brushes do there.
public sealed partial class BubbleEditorScene
{
    /// <summary>The cell that the present drag painted last.</summary>
    private Cell? m_lastDragPosition;

    public void OnBoardClick(MouseButton button, Vector2 worldPosition)
    {
        if (CellAt(worldPosition) is not { } cell)
        {
            return;
        }

        switch (button)
        {
            case MouseButton.Middle:
                m_brushManager.GetBrush(BrushName.Delete)?.Paint(cell);
                break;
            case MouseButton.Right:
                m_brushManager.GetBrush(BrushName.Copy)?.Paint(cell);
                break;
            default:
                m_brushManager.Paint(cell);
                break;
        }
    }

    public void OnBoardDragBegin(Vector2 worldPosition) => m_lastDragPosition = null;

    /// <summary>Paints each cell once as the drag enters it.</summary>
    public void OnBoardDrag(Vector2 worldPosition)
    {
        if (CellAt(worldPosition) is { } cell && cell != m_lastDragPosition)
        {
            m_lastDragPosition = cell;
            m_brushManager.Paint(cell);
        }
    }

    public void OnCreateBubble(Bubble bubble) => m_boardScroll.UpdateContentBoundsFromBoard();

    /// <summary>Puts a copy of the def in place of whatever it covers, unless it would leave the board.</summary>
    public void CreateBubble(Cell cell, BubbleDef def)
    {
        BubbleDefBuilder.Build(def);
        if (!m_board.IsValidOffsetPoint(cell, def.patternType, def.rotation))
        {
            return;
        }

        foreach (Cell covered in EditorBoard.GetPointFromPattern(cell, def.patternType, def.rotation))
        {
            Log.Info($"Remove {covered}, {m_board.m_storage.GetBubble(covered)?.def.prefabType.ToString() ?? "null"}");
            RemoveBubble(covered);
        }

        if (m_board.CreateBubble(cell, def) is { } bubble)
        {
            OnCreateBubble(bubble);
        }
    }

    public void RemoveBubble(Cell cell)
    {
        if (m_board.m_storage.GetBubble(cell) is { } bubble)
        {
            m_board.RemoveBubble(bubble);
        }
    }

    /// <summary>Loads the paint brush with a copy of the bubble on the cell.</summary>
    public void PickAtBoard(Cell cell)
    {
        if (m_board.m_storage.GetBubble(cell) is { } bubble)
        {
            m_toolView.SelectBubbleItem(bubble.def.Clone());
        }
    }

    /// <summary>Turns the bubble on the cell by one step about its anchor, if it then still fits.</summary>
    public void RotationBubble(Cell cell)
    {
        if (m_board.m_storage.GetBubble(cell) is { } bubble)
        {
            BubbleDef turned = bubble.def.Clone();
            turned.rotation++;

            // Every footprint covers its anchor, so this replaces the old bubble.
            CreateBubble(bubble.pos, turned);
        }
    }

    public void ToggleBubbleProperty(Cell cell, BubblePropertyModify modify)
    {
        if (m_board.m_storage.GetBubble(cell) is { } bubble)
        {
            m_bubblePropertySystem.ToggleBubbleProperty(bubble, modify);
        }
    }

    private Cell? CellAt(Vector2 worldPosition)
    {
        Cell cell = m_board.m_boardGrid.WorldPositionToOffsetPoint(worldPosition);
        if (m_board.IsValidOffsetPoint(cell))
        {
            return cell;
        }

        Log.Info($"outside {cell}");
        return null;
    }
}
