using Morva.BubbleGameNS;

namespace Morva.BubbleEditorNS;

/// <summary>
/// Marks the board's cells behind its bubbles. The rows have no end, so the marks cover only the camera's view, and
/// jump after it by whole periods of their pattern.
/// </summary>
public sealed class CellGuide(Camera camera) : Component
{
    /// <summary>One picture holds a column's cells in the long, or in the short, rows of this many.</summary>
    private const int kRowsPerStrip = 16;

    private readonly Sprite m_strip = Sprite.Load("editor/cell_strip");

    /// <summary>A hexagon's width, and its height from corner to corner.</summary>
    public Vector2 CellSize { get; set; }

    private float RowHeight => HexGrid.GetRowHeight(CellSize.Y);

    private float StripHeight => kRowsPerStrip * RowHeight;

    /// <summary>Lays the marks out for a board of that width, once the camera has been fitted to it.</summary>
    public void Cover(int cellsInRow)
    {
        foreach (Node old in Node.Children.ToList())
        {
            old.Hidden().Destroy();
        }

        int reach = Maths.CeilToInt(camera.HalfHeight / StripHeight);
        for (int halfCells = 1 - cellsInRow; halfCells < cellsInRow; halfCells++)
        {
            for (int strip = -reach - 1; strip <= reach; strip++)
            {
                Node.AddNode(new WorldSprite { Sprite = m_strip, SortingOrder = BubbleOrder.kTrail })
                    .At(halfCells * CellSize.X / 2, strip * StripHeight + (halfCells & 1) * RowHeight);
            }
        }
    }

    protected override void OnLateUpdate()
    {
        float viewed = Node.Parent!.ToLocal(camera.Node.Position).Y;
        Node.At(0, MathF.Round(viewed / StripHeight) * StripHeight);
    }
}
