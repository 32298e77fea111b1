namespace MrvGame;

/// <summary>Marks a child of a paged view's content as a page.</summary>
public sealed class PageViewItem : Component
{
    /// <summary>The page's place among all children of the content.</summary>
    public int m_pageIndex { get; private set; }

    // The sizes that the page asks of its layout group. A negative flexible size takes no spare room.
    public float minWidth { get; set; }

    public float preferredWidth { get; set; }

    public float flexibleWidth { get; set; } = -1;

    public float minHeight { get; set; }

    public float preferredHeight { get; set; }

    public float flexibleHeight { get; set; } = -1;

    public int layoutPriority { get; set; }

    public void SetPageIndex(int index) => m_pageIndex = index;
}
