/*
 * Moves the board frame by frame with its scroller and checks where the lowest row comes to rest,
 * how long that takes and how the speed changes. Scroll requests the target and ticks by hand,
 * since BareBoard disables the manager.
 */
namespace Morva.Tests;

public sealed class BoardScrollTests : BareBoard
{
    /// <summary>
    /// The lowest row rests four row heights up, at 3.464, unless the board is short: rows 9 to 11
    /// stop with the top one at 11.4, under the bar at 12. Distances of 0.87, 1.87, 3.46 and 12.12
    /// take 0.3, 0.42, 0.65 and 1 second.
    /// </summary>
    [Theory]
    [InlineData(0, 30, 3.464f, 0.645f)]
    [InlineData(9, 11, 9.668f, 0.422f)]
    [InlineData(-10, 30, 3.464f, 1f)]
    [InlineData(5, 30, 3.464f, 0.3f)]
    public void TheBoardScrollsToItsRestHeightInATimeThatGrowsWithTheDistance(
        int bottom, int top, float rest, float seconds)
    {
        Load(Def(0, bottom), Def(0, top));
        var start = Time.Now;

        Scroll();

        Assert.Equal(rest, At(0, bottom).View.Node.Position.Y, 0.002f);
        Assert.Equal(seconds, Time.Now - start, 0.035f);
        m_manager.m_boardScroller.RequestFocusTargetView();
        Assert.False(m_manager.m_boardScroller.m_focusingTarget);
    }

    [Fact]
    public void AScrollStartsQuicklyAndSlowsDown()
    {
        Load(Def(0, -10), Def(0, 30));
        var bottom = At(0, -10).View.Node;
        var from = bottom.Position.Y;

        // The scroll of a second begins with the first frame's step; half of it then covers three quarters.
        Scroll(frames: 31);

        Assert.Equal(0.75f, (bottom.Position.Y - from) / (3.464f - from), 0.02f);
    }

    [Fact]
    public void ARowClearedInMidScrollRestartsItWithoutAJump()
    {
        Load(Defs("0,10 0,14 0,40"));
        Scroll(frames: 10);
        var height = m_board.m_boardTransform.Position.Y;

        // Row 14 becomes the lowest, so the target changes; the new scroll has to begin at the
        // present height.
        Burst(At(0, 10));
        Scroll(frames: 1);
        Assert.Equal(height, m_board.m_boardTransform.Position.Y, 0.001f);

        Scroll();
        Assert.Equal(4 * m_board.m_rowHeight, At(0, 14).View.Node.Position.Y, 0.002f);
    }

    /// <summary>Scrolls to the end, or for that many frames at most.</summary>
    private void Scroll(int? frames = null)
    {
        var scroller = m_manager.m_boardScroller;
        scroller.RequestFocusTargetView();
        int taken = 0;
        // With frames null the comparison is false, so only the end of the scroll stops the loop.
        Patience.Until(
            () => !scroller.m_focusingTarget || taken == frames,
            () =>
            {
                Game.Frames();
                scroller.TickFocusTargetView();
                taken++;
            },
            "the board to stop scrolling",
            steps: 600);
    }
}
