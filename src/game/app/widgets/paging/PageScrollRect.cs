/*
 * Keeps a list of the content's active pages and one current page, and moves the content to centre
 * that page. UpdatePageList fills the list at the start and has to be called again when the
 * children change. During a drag the current page follows whichever is nearest the centre; at the
 * end VelocityRecorder decides whether the swipe was fast enough to turn a page instead. Choosing
 * a page does not itself move the content: Move does that frame by frame once no drag is on.
 */
namespace MrvGame;

/// <summary>
/// A scroll view of pages. A fast swipe moves one page on from where the drag began, a slow one settles on the nearest
/// page, and an elastic view then glides until that page is centred.
/// </summary>
public sealed class PageScrollRect : ScrollView
{
    private const float kSwipeSpeed = 1000;
    private const float kFastestThrow = 2000;
    private const float kNegligibleSquared = 1e-10f;

    private readonly List<PageViewItem> m_pages = [];
    private readonly VelocityRecorder m_velocityRecorder = new();
    private PageViewItem? m_dragStartPageViewItem;

    public PageScrollRect() => (Horizontal, Vertical) = (true, false);

    public event Action<PageViewItem?>? m_onCurrentPageViewItemChangedEvent;

    public IReadOnlyList<PageViewItem> m_pageViewItemList => m_pages;

    public PageViewItem? m_currentPageViewItem { get; private set; }

    private Vector2 ViewCenter => GetViewBounds().Center;

    public Rect GetContentBounds() => ContentBounds;

    public Rect GetViewBounds() => Node.Rect;

    /// <summary>Lists the content's active pages anew, keeping the current one if it is still among them.</summary>
    public void UpdatePageList()
    {
        if (!Content.Exists())
        {
            ResetPageList();
            return;
        }

        m_pages.Clear();
        foreach ((int index, Node child) in Content.Children.Index())
        {
            if (child.ActiveSelf && child.Find<PageViewItem>() is { } page)
            {
                page.SetPageIndex(index);
                m_pages.Add(page);
            }
        }

        // With no pages left the closest one is null, so a lost current page is announced to
        // listeners as null.
        if (m_currentPageViewItem == null || !m_pages.Contains(m_currentPageViewItem))
        {
            MakeCurrent(GetClosestPageViewItem());
        }
    }

    /// <summary>Forgets the pages, without an event.</summary>
    public void ResetPageList()
    {
        m_pages.Clear();
        m_currentPageViewItem = null;
    }

    public void SetCurrentPage(int pageIndex, bool instant)
    {
        if (m_currentPageViewItem?.m_pageIndex == pageIndex)
        {
            return;
        }

        PageViewItem page = m_pages[pageIndex];
        if (instant)
        {
            // Solves content + page = centre for the content: with the centre at x 0 and the page
            // at x 1500, the content goes to -1500. It moves before MakeCurrent, so listeners
            // already see the final position.
            Content.AnchoredPosition = ViewCenter - page.Node.AnchoredPosition;
        }

        MakeCurrent(page);
    }

    /// <summary>
    /// Squared distances rank the pages just as true ones would. On an empty list MinBy returns
    /// null.
    /// </summary>
    public PageViewItem? GetClosestPageViewItem() =>
        m_pages.MinBy(page => Vector2.DistanceSquared(GetRelativeToViewPos(page), ViewCenter));

    public Vector2 GetRelativeToViewPos(PageViewItem page) => Content.AnchoredPosition + page.Node.AnchoredPosition;

    /// <summary>The move that would centre the current page.</summary>
    public Vector2 CalculateCurrentPageOffset() =>
        m_currentPageViewItem is { } page ? ViewCenter - GetRelativeToViewPos(page) : Vector2.Zero;

    protected override void OnStart() => UpdatePageList();

    protected override void OnLateUpdate()
    {
        if (Content.Exists() && m_currentPageViewItem != null)
        {
            base.OnLateUpdate();
        }
    }

    protected override void Move(float deltaTime)
    {
        if (!IsDragging)
        {
            GlideToPage(deltaTime);
        }
        else if (Inertia)
        {
            // Caps the measured speed at kFastestThrow, then blends it in by ten times the frame
            // time: a 0.02 s frame takes over a fifth of it, one of 0.1 s or more all of it. The
            // result is the speed with which the glide starts after release.
            Vector2 measured = Maths.MoveTowards(Vector2.Zero, FrameTravel / deltaTime, kFastestThrow);
            Velocity = Vector2.Lerp(Velocity, measured, Maths.Clamp01(deltaTime * 10));
        }
    }

    protected override void OnBeginDrag(PointerEvent pointer)
    {
        base.OnBeginDrag(pointer);
        m_velocityRecorder.StartRecord();
        // Remembered apart from the current page, which OnDrag changes as the content moves.
        m_dragStartPageViewItem = m_currentPageViewItem;
    }

    protected override void OnDrag(PointerEvent pointer)
    {
        base.OnDrag(pointer);
        m_velocityRecorder.AddData(pointer.Delta, Time.UnscaledNow);
        MakeCurrent(GetClosestPageViewItem());
    }

    protected override void OnEndDrag(PointerEvent pointer)
    {
        base.OnEndDrag(pointer);
        if (!IsDragging)
        {
            // StopRecord works out the direction and speed that SwipedPage reads, so it has to
            // come first.
            m_velocityRecorder.StopRecord();
            MakeCurrent(SwipedPage() ?? GetClosestPageViewItem());
            m_dragStartPageViewItem = null;
        }
    }

    /// <summary>The wheel does not turn pages.</summary>
    protected override void OnWheel(float notches) { }

    private PageViewItem? SwipedPage()
    {
        // Pages run left to right, so a swipe to the left brings the next one. Counted from the
        // drag's first page: starting at page 2 of five, a fast left swipe gives page 3 even if
        // page 3 had already become the nearest, and from page 4 the clamp stays at 4. Vertical
        // swipes give null, and the caller settles on the nearest page.
        int step = m_velocityRecorder.m_swipeType switch
        {
            VelocityRecorder.SwipeType.Left => 1,
            VelocityRecorder.SwipeType.Right => -1,
            _ => 0,
        };
        bool isSwipe = step != 0 && m_velocityRecorder.m_velocity > kSwipeSpeed && m_pages.Count > 0;
        return isSwipe && m_dragStartPageViewItem is { } start
            ? m_pages[Math.Clamp(start.m_pageIndex + step, 0, m_pages.Count - 1)]
            : null;
    }

    private void GlideToPage(float deltaTime)
    {
        Vector2 offset = Correction();
        // The pull towards the current page waits until Correction asks for less than 0.00001
        // units, the root of the constant, so the two do not compete.
        if (offset.LengthSquared() < kNegligibleSquared)
        {
            offset = CalculateCurrentPageOffset();
        }

        Vector2 position = Content.AnchoredPosition, velocity = Velocity;
        for (int axis = 0; axis < 2; axis++)
        {
            float speed = velocity[axis];
            bool glides = Limit == ScrollLimit.Elastic && offset[axis] != 0;
            if (glides)
            {
                position[axis] =
                    Maths.SmoothDamp(position[axis], position[axis] + offset[axis], ref speed, Elasticity, deltaTime);
            }

            // An axis with nothing to cover, or a view that is not elastic, loses its speed at
            // once and stays where it is.
            velocity[axis] = glides ? speed : 0;
        }

        Content.AnchoredPosition = position;
        Velocity = velocity;
    }

    private void MakeCurrent(PageViewItem? page)
    {
        if (page != m_currentPageViewItem)
        {
            // Set before the event, so that a handler reading the property finds the new page.
            m_currentPageViewItem = page;
            m_onCurrentPageViewItemChangedEvent?.Invoke(page);
        }
    }
}
