namespace Morva.BubbleEditorNS;

/// <summary>One occupied cell of the editor's board.</summary>
public sealed class GridCell
{
    /// <summary>The cell's place in its row's list.</summary>
    public readonly LinkedListNode<GridCell> rowNode;

    public readonly Bubble bubble;

    /// <summary>The step from the bubble's anchor to this cell.</summary>
    public readonly Cell offsetPos;

    public GridCell(Bubble bubble, Cell offsetPos)
    {
        rowNode = new LinkedListNode<GridCell>(this);
        this.bubble = bubble;
        this.offsetPos = offsetPos;
    }

    public Cell Position => bubble.pos + offsetPos;
}
