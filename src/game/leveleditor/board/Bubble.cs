using Morva.BubbleGameNS;

namespace Morva.BubbleEditorNS;

/// <summary>One bubble of the editor's board.</summary>
public sealed class Bubble
{
    public readonly LinkedListNode<Bubble> onBoardNode;
    public readonly LinkedListNode<Bubble> kindNode;
    public readonly BubbleDef def;

    /// <summary>The cells of a footprint that has several.</summary>
    public readonly List<GridCell> cells = [];

    /// <summary>The cell of a footprint that has only one.</summary>
    public GridCell? cell;

    public EditorBubbleView? view;

    public Bubble(BubbleDef def)
    {
        onBoardNode = new LinkedListNode<Bubble>(this);
        kindNode = new LinkedListNode<Bubble>(this);
        this.def = def;
    }

    public Cell pos => def.pos;

    public bool isOnBoard => onBoardNode.List != null;

    public IEnumerable<GridCell> OccupiedCells => cell == null ? cells : [cell];
}
