namespace Morva.BubbleGameNS;

/// <summary>One occupied cell of the board.</summary>
public sealed class BoardGrid_Cell
{
    /// <summary>The cell's place in the list of its row.</summary>
    public readonly LinkedListNode<BoardGrid_Cell> rowNode;

    public readonly OnBoardBubble bubble;

    /// <summary>The cell less its owner's anchor cell.</summary>
    public readonly Cell offsetPos;

    public BoardGrid_Cell(OnBoardBubble bubble, Cell offsetPos)
    {
        rowNode = new LinkedListNode<BoardGrid_Cell>(this);
        this.bubble = bubble;
        this.offsetPos = offsetPos;
    }
}
