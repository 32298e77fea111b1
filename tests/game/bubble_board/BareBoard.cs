using Morva.BubbleGameNS;
using Kind = Morva.BubbleGameNS.BubblePrefab.Type;
using Tag = Morva.BubbleGameNS.BubbleTagDef.Tag;

namespace Morva.Tests;

/// <summary>
/// A board with its manager, factory and physics, but no game around it. Cells are one unit wide, and row 0 starts at
/// height 0; the top bar is at 12 and the board area ends at 13.
/// </summary>
public abstract class BareBoard : DrivenTest
{
    protected readonly ShootBubbleQueue m_colors = new();
    protected readonly BoardManager m_manager;
    protected readonly Board m_board;

    protected BareBoard()
    {
        var root = Scenes.Persistent.Root;
        Scenes.Register(BoardPhysicsScene.kSceneName, BoardPhysicsScene.BuildScene);
        Scenes.Load(BoardPhysicsScene.kSceneName);
        root.AddNode(new BubbleFactory { m_poolDef = [new(Kind.Color, preloadCount: 0, maxCount: 0)] });
        m_manager = BoardManager.Create(root);
        m_board = m_manager.m_board;

        // Their first-frame hooks would look for the game.
        m_manager.Enabled = m_board.Enabled = false;
        SetWidth(Board.kDefaultCellsInRow);
        Game.Frames();
    }

    protected static BubbleDef Def(int x, int y, byte color = 1, Tag tags = Tag.None, Kind kind = Kind.Color) =>
        new() { pos = new Cell(x, y), prefabType = kind, color = color, tags = tags };

    protected static BubbleDef[] Defs(string cells, byte color = 1) =>
        [.. Cells.Parse(cells).Select(cell => Def(cell.x, cell.y, color))];

    protected static Cell[] CellsOf(IEnumerable<OnBoardBubble> bubbles) => [.. bubbles.Select(bubble => bubble.pos)];

    /// <summary>The bubbles whose colliders cover a point of board space.</summary>
    protected static OnBoardBubble?[] CollidersAt(Vector2 point, float radius = 0.01f, int mask = PhysicsLayers.kAll)
    {
        var found = new List<Collider>();
        BoardPhysicsScene.Instance.physicsScene.OverlapCircle(point, radius, found, mask);
        return [.. found.Select(BubbleCollider.BubbleOf)];
    }

    protected void SetWidth(int cells)
    {
        Board.SetCellNumberInRow(cells);
        m_board.InitBoard(1);
        m_manager.SetupLayout(zeroRowY: 0, topBarBottomY: 12, boardTopY: 13);
    }

    protected void Load(params BubbleDef[] bubbles) =>
        m_manager.LoadLevel(new BubbleLevelDef { bubbles = bubbles }, m_colors);

    protected OnBoardBubble At(int x, int y) =>
        Assert.IsAssignableFrom<OnBoardBubble>(m_board.GetBubble(new Cell(x, y)));

    protected void Burst(OnBoardBubble bubble)
    {
        m_manager.RemoveBubbleFromBoard(bubble, keepBubbleCollider: false);
        m_manager.DestroyBubbleView(bubble.View);
    }
}
