/*
 * Checks where a paged scroll view comes to rest after a drag, and which children of its content
 * it treats as pages. The constructor lays out three pages and one plain node and lets two frames
 * pass, so each case starts from a settled layout of its own. The drag cases then go through
 * simulated pointer input and read back both the change event and the resting position.
 */
using MrvGame;

namespace Morva.Tests;

public sealed class PageScrollRectTests : ScreenTest
{
    private readonly PageScrollRect m_view;
    private readonly Node m_stranger;

    public PageScrollRectTests()
    {
        Node content = new Node("Pages").At(1000, 0);
        content.Add<HorizontalPageLayoutGroup>();
        for (int i = 0; i < 3; i++)
        {
            content.AddNode(new PageViewItem());
        }

        m_stranger = content.AddChild("Stranger");
        m_view = Show(page => page.Add(new PageScrollRect { Content = page.AddChild(content) }));
        Game.Frames(2);
    }

    [Theory]
    [InlineData(0, -120, 0, 4, 1)] // a flick turns the page although the first is still the nearest
    [InlineData(0, 120, 0, 4, 0)]
    [InlineData(2, 120, 0, 4, 1)]
    [InlineData(2, -120, 0, 4, 2)]
    [InlineData(0, -120, 0, 60, 0)] // a slow drag settles on the nearest page
    [InlineData(0, -400, 0, 60, 1)]
    [InlineData(0, -120, 0, 1, 0)] // a single movement is no swipe
    [InlineData(0, -100, 220, 4, 0)] // nor is a steep one
    public void ADragEndsWithOnePageCentred(int startPage, float x, float y, int frames, int expectedPage)
    {
        m_view.SetCurrentPage(startPage, instant: true);
        List<int> reported = [];
        // Subscribed only after the jump to the start page, so the jump itself cannot end up in
        // the list.
        m_view.m_onCurrentPageViewItemChangedEvent += page => reported.Add(page!.m_pageIndex);

        // The path is centred on the screen: x = -120 starts 60 to the right of the middle and
        // ends 60 to the left.
        Vector2 half = new Vector2(x, y) / 2;
        Game.Drag(Screen.Size / 2 - half, Screen.Size / 2 + half, frames);
        Game.Wait(2);

        Assert.Equal(expectedPage == startPage ? [] : [expectedPage], reported);
        Assert.Equal(Screen.Width / 2f, m_view.m_pageViewItemList[expectedPage].Node.Position.X, tolerance: 0.5f);
    }

    [Fact]
    public void OnlyPagesAreShownAndTheWheelLeavesThemAlone()
    {
        Vector2 rest = m_view.Content.AnchoredPosition;
        Game.Wheel(Screen.Size / 2, -5);
        Game.Frames(3);

        Assert.Equal(rest, m_view.Content.AnchoredPosition);
        // Three pages of 1000 make a width of 3000, so the switched-off stranger takes up no room.
        Assert.Equal((false, new Vector2(3000, 1000)), (m_stranger.ActiveSelf, m_view.Content.Size));
    }
}
