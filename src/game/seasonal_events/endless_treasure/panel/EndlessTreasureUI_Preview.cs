namespace Morva.UINS.EndlessTreasureNS;

/// <summary>The speech bubble that lists what a treasure box holds, in one row or two.</summary>
public sealed partial class EndlessTreasureUI_Preview : Component
{
    /// <summary>A row of rewards; plus sign i - 1 stands before item i.</summary>
    public sealed record RowInfo(
        StackLayout layoutGroup, List<EndlessTreasureUI_Preview_Item> itemList, List<Node> plusList);

    /// <summary>The bubble's width for rows of so many items.</summary>
    private sealed record ItemLayoutInfo(int itemCount, float width);

    private const int kMostInRow = 5;
    private const float kOpenSeconds = 0.25f;

    /// <summary>The only row, or the lower of two.</summary>
    private RowInfo m_row1;

    private RowInfo m_row2;
    private float m_oneRowHeight;
    private float m_twoRowHeight;
    private List<ItemLayoutInfo> m_layoutInfo;
    private Node m_paddingTransform;
    private GameItemIconManager m_iconManager;
    private Canvas m_canvas;
    private Node m_scaleTransform;
    private Node m_arrowTransform;

    /// <summary>The ladder level whose rewards are shown.</summary>
    public int m_level { get; set; }

    public void Prepare(Vector2 worldPosition, List<GameItemValue> rewards) => Layout(worldPosition, rewards);

    public void ShowPreview() => StartRoutine(ShowPreviewCo());

    public IEnumerator<Wait> ShowPreviewCo()
    {
        yield return Wait.Frame;
        m_canvas.SortingOrder = m_canvas.Root.SortingOrder + 1;
        m_canvas.Enabled = true;
        m_scaleTransform.TweenScale(1, kOpenSeconds).Eased(Ease.OutBack);
    }

    /// <summary>Fills and sizes the bubble, and points its arrow at a place in the world.</summary>
    public void Layout(Vector2 worldPosition, List<GameItemValue> rewards)
    {
        Vector2 point = Node.ToLocal(worldPosition);
        bool isOneRow = rewards.Count <= kMostInRow;
        int rowLength = isOneRow ? rewards.Count : (rewards.Count + 1) / 2;
        if (isOneRow)
        {
            ShowRow(m_row1, rewards, rowLength, bottom: 0, top: 1);
        }
        else
        {
            ShowRow(m_row2, rewards[..rowLength], rowLength, bottom: 0.5f, top: 1);
            ShowRow(m_row1, rewards[rowLength..], rowLength, bottom: 0, top: 0.5f);
        }

        float width = (m_layoutInfo.Find(entry => entry.itemCount == rowLength) ?? m_layoutInfo[^1]).width;
        Node.Sized(width, isOneRow ? m_oneRowHeight : m_twoRowHeight).At(Node.AnchoredPosition.X, point.Y);
        m_arrowTransform.At(point.X, m_arrowTransform.AnchoredPosition.Y);
        m_scaleTransform.Pivot = m_scaleTransform.Pivot with { X = point.X / width + 0.5f };
    }

    /// <summary>Gives a row so many places. Those beyond the rewards stay blank, to keep two rows aligned.</summary>
    public void LayoutRow(RowInfo row, List<GameItemValue> rewards, int count)
    {
        foreach ((int i, EndlessTreasureUI_Preview_Item view) in row.itemList.Index())
        {
            bool isFilled = i < rewards.Count;
            view.Node.SetActive(i < count);
            view.m_iconImage.Node.SetActive(isFilled);
            view.m_countLabel.Node.SetActive(isFilled);
            if (isFilled)
            {
                view.Show(rewards[i], m_iconManager);
            }

            if (i > 0)
            {
                row.plusList[i - 1].SetActive(i < count);
                row.plusList[i - 1].Children[0].SetActive(isFilled);
            }
        }
    }

    private void ShowRow(RowInfo row, List<GameItemValue> rewards, int count, float bottom, float top)
    {
        LayoutRow(row, rewards, count);
        Node node = row.layoutGroup.Node;
        (node.AnchorMin, node.AnchorMax) = (new Vector2(0, bottom), new Vector2(1, top));
        node.SetActive(true);
    }
}
