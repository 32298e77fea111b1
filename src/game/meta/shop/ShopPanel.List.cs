namespace Morva.ShopNS;

// How the rows are stacked, and how they move when the list opens, expands and collapses.
public sealed partial class ShopPanel
{
    private const float kMoveTime = 0.25f;
    private const float kSlideInTime = 0.5f;
    private const float kPauseBetweenRows = 0.06f;

    private Node m_listItemContent;
    private Insets m_padding;
    private ScrollView m_scrollRect;
    private FadeGroup m_canvasGroup;

    private Vector2 ViewportSize => m_scrollRect.Node.Size;

    /// <summary>The viewport's lower edge, measured as the rows are: from the top of the list.</summary>
    private float ViewportBottom => m_listItemContent.ToLocal(m_scrollRect.Node.WorldRect.Min).Y;

    private void SetListMoving(bool isMoving)
    {
        m_isBusy = isMoving;
        m_canvasGroup.BlocksPointer = !isMoving;
    }

    /// <summary>
    /// Where each of these rows belongs when they make up the list, and how high the list then is. The places are an
    /// array, which needs no code of its own for its pairs, as a list of them would on the first opening.
    /// </summary>
    private ((ShopListItem Row, Vector2 Place)[] Places, float Height) Stack(IEnumerable<ShopListItem> rows)
    {
        List<ShopListItem> stacked = [.. rows];
        var places = new (ShopListItem, Vector2)[stacked.Count];
        float depth = m_padding.Top;
        for (int index = 0; index < places.Length; index++)
        {
            ShopListItem row = stacked[index];
            depth += row.m_topPadding;
            places[index] = (row, new Vector2(0, -depth));
            depth += row.Node.Size.Y;
        }

        return (places, depth + m_padding.Bottom);
    }

    private void SetListHeight(float height) => m_listItemContent.Size = m_listItemContent.Size with { Y = height };

    /// <summary>Shows those of the rows that are hidden; the ones in view slide in one after another.</summary>
    private IEnumerator<Wait> RevealRowsCo(List<ShopListItem> rows)
    {
        var (places, height) = Stack(rows);
        float bottom = ViewportBottom;
        foreach (var (row, place) in places)
        {
            if (row.Node.ActiveSelf)
            {
                continue;
            }

            row.At(place).UpdateView(this);
            row.Node.SetActive(true);
            if (place.Y >= bottom)
            {
                row.At(ViewportSize.X, place.Y).Node.TweenAnchoredPosition(place, kSlideInTime).Eased(Ease.OutBack);
                yield return Wait.Seconds(kPauseBetweenRows);
            }
        }

        SetListHeight(height);
    }

    private IEnumerator<Wait> ExpandCo()
    {
        SetListMoving(true);
        m_expandListButton?.SetState(expand: false);

        // A row that the last collapse is still sweeping out would otherwise hide itself after being shown.
        m_items.ForEach(row => Tween.StopAll(row.Node, complete: true));
        foreach (var (row, place) in Stack(m_items).Places)
        {
            if (row.Node.ActiveSelf && row.Node.AnchoredPosition != place)
            {
                var outOfSight = new Vector2(0, ViewportBottom - row.Node.Size.Y);
                row.Node.TweenAnchoredPosition(outOfSight, kMoveTime).OnComplete(() => row.At(place));
            }
        }

        yield return Wait.For(RevealRowsCo(m_items));
        yield return Wait.Seconds(kMoveTime);
        SetListMoving(false);
    }

    private IEnumerator<Wait> CollapseCo()
    {
        SetListMoving(true);
        m_scrollRect.StopMovement();
        yield return Wait.For(m_scrollRect.TweenVerticalPosition(1, 0.1f));

        m_expandListButton?.SetState(expand: true);
        var (places, height) = Stack(m_items.Where(row => row.m_viewInCollapsed));
        foreach (var (row, place) in places)
        {
            if (row.Node.AnchoredPosition != place)
            {
                row.At(0, -ViewportSize.Y).Node.TweenAnchoredPosition(place, kMoveTime).Eased(Ease.InQuad);
            }
        }

        SweepOut(m_items.Where(row => !row.m_viewInCollapsed));
        SetListHeight(height);
        SetListMoving(false);
    }

    /// <summary>Hides the rows; those in view leave to the right and to the left in turn.</summary>
    private void SweepOut(IEnumerable<ShopListItem> rows)
    {
        float exit = ViewportSize.X;
        foreach (ShopListItem row in rows)
        {
            float y = row.Node.AnchoredPosition.Y;
            if (y < ViewportBottom)
            {
                row.Hidden();
            }
            else
            {
                row.Node.TweenAnchoredPosition(new Vector2(exit, y), kMoveTime).OnComplete(() => row.Hidden());
                exit = -exit;
            }
        }
    }
}
