/*
 * Builds the preview's bubble once, with both rows at full length and every measure that depends
 * on constants worked out ahead. Layout then only picks a width and a height, and LayoutRow
 * switches places on and off, so neither creates nodes. ShowPreviewCo turns on the canvas and
 * scales the bubble up from zero.
 */
namespace Morva.UINS.EndlessTreasureNS;

public sealed partial class EndlessTreasureUI_Preview
{
    private const float kItemSize = 144;
    private const float kPlusSize = 40;
    private const float kMargin = 44;
    private const float kArrowHeight = 36;

    /// <summary>Wide enough for the bubble to reach over any card's treasure box.</summary>
    private const float kLeastWidth = 560;

    /// <summary>A preview that is still hidden: its canvas off, no row shown and its scale at zero.</summary>
    public static EndlessTreasureUI_Preview Create()
    {
        Node node = new Node(nameof(EndlessTreasureUI_Preview)).Themed(Theme.Treasure).Pivoted(Anchor.Bottom);
        var preview = node.Add<EndlessTreasureUI_Preview>();
        preview.m_canvas = node.Add(new Canvas { Mode = CanvasMode.World, SortingLayer = "UI", Enabled = false });
        preview.m_iconManager = node.Add<GameItemIconManager>();
        // One row needs 144 + 2 * 44 + 36 = 268, and a second adds its items and a gap of 16,
        // which makes 428.
        preview.m_oneRowHeight = kItemSize + 2 * kMargin + kArrowHeight;
        preview.m_twoRowHeight = preview.m_oneRowHeight + kItemSize + 16;
        // Rows of 1 and 2 items would need 232 and 416, so both get the least width of 560; 3, 4
        // and 5 items get 600, 784 and 968.
        preview.m_layoutInfo = [.. Enumerable.Range(1, kMostInRow).Select(count =>
            new ItemLayoutInfo(count, MathF.Max(RowWidth(count) + 2 * kMargin, kLeastWidth)))];

        preview.m_scaleTransform = node.AddChild("Scale").Pivoted(Anchor.Bottom).Stretched().Scaled(0);
        Node bubble = preview.m_scaleTransform.ThemedPicture("kit/speech")
            .Stretched(new Insets(0, 0, 0, kArrowHeight)).Node;
        preview.m_arrowTransform = bubble.ThemedPicture("kit/speech_tail").Pinned(Anchor.Bottom, 0, -2).Node;
        preview.m_paddingTransform = bubble.AddChild("Padding").Stretched(new Insets(kMargin, 30, kMargin, 44));
        preview.m_row2 = preview.BuildRow();
        preview.m_row1 = preview.BuildRow();
        return preview;
    }

    /// <summary>
    /// A row has one plus sign fewer than items, so the last one is taken off again: 3 items take 3
    /// * 184 - 40 = 512.
    /// </summary>
    private static float RowWidth(int itemCount) => itemCount * (kItemSize + kPlusSize) - kPlusSize;

    private RowInfo BuildRow()
    {
        var row = new RowInfo(m_paddingTransform.AddNode(new StackLayout(), "Row").Stretched().Hidden(), [], []);
        for (int i = 0; i < kMostInRow; i++)
        {
            if (i > 0)
            {
                // The plus goes in before its item, as the row lays out its children in order. Its
                // picture is a child of the sized area, so that LayoutRow can hide the picture
                // alone and still keep the gap.
                row.plusList.Add(row.layoutGroup.Node.Area(kPlusSize, kPlusSize).Named("Plus"));
                row.plusList[^1].Picture("icons/plus", kPlusSize).Color = Tone.Cream.Edge;
            }

            row.itemList.Add(
                EndlessTreasureUI_GameItem.Create<EndlessTreasureUI_Preview_Item>(row.layoutGroup.Node, kItemSize));
        }

        return row;
    }
}
