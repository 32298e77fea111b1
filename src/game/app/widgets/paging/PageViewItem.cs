namespace MrvGame;

/// <summary>Marks a child of a paged view's content as a page.</summary>
public sealed class PageViewItem : Component
{
    /// <summary>The page's place among all children of the content.</summary>
    public int m_pageIndex { get; private set; }

    public void SetPageIndex(int index) => m_pageIndex = index;
}
