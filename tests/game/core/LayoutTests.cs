/*
 * Checks placement on a screen of 1080 by 2340 with a notch of 80 at the top, as well as the
 * current camera, bounds and texture scrolling. The constructor sets up screen and canvas first,
 * since the padding components take their numbers from them.
 */
namespace Morva.Tests;

public sealed class LayoutTests : CoreTest
{
    private readonly Node m_canvas;

    public LayoutTests()
    {
        Screen.SetSize(1080, 2340);
        // The safe height of 2260 leaves 2340 - 2260 = 80 for the notch.
        Screen.SafeArea = new Rect(0, 0, 1080, 2260);
        m_canvas = Spawn(new Canvas { Camera = Spawn<Camera>() }).Node;
    }

    [Fact]
    public void ASafeAreaFollowsTheNotch()
    {
        var content = m_canvas.AddChild("Content").Stretched().Add<SafeArea>().Node;
        Assert.Equal((true, 80), (SafeArea.IsNotchScreen(), SafeArea.GetTopPadding()));
        Assert.Equal(2260, content.Size.Y, precision: 2);

        Screen.SafeArea = new Rect(0, 0, 1080, 2340);
        RunFrames(1);
        Assert.Equal(2340, content.Size.Y, precision: 2);
    }

    /// <summary>
    /// Keeping the height moves the whole bar down by 80; otherwise only its top edge moves and the
    /// height shrinks to 2260.
    /// </summary>
    [Theory]
    [InlineData(true, 2340)]
    [InlineData(false, 2260)]
    public void TopPaddingMovesTheRectangleOrItsEdgeBelowTheNotch(bool keepHeight, float height)
    {
        var bar = m_canvas.AddChild("Bar").Stretched().Add(new SafeArea_TopPadding { m_keepHeight = keepHeight }).Node;
        RunFrames(1);

        Assert.Equal(-80, bar.OffsetMax.Y, precision: 1);
        Assert.Equal(height, bar.Size.Y, precision: 1);
    }

    /// <summary>
    /// A minimum of 30 gives way to the notch's 80, while 120 exceeds it and is used.
    /// </summary>
    [Theory]
    [InlineData(30, -80)]
    [InlineData(120, -120)]
    public void TheLargerOfNotchAndMinimumPaddingWins(float minimum, float offset)
    {
        var bar = m_canvas.AddChild("Bar").Stretched();

        SafeArea_TopPadding2.AddTopPadding(bar, minimum);

        Assert.Equal(offset, bar.OffsetMax.Y, precision: 2);
    }

    [Fact]
    public void OnlyTheCurrentCameraGivesUpItsPlace()
    {
        var (first, second) = (Spawn<Camera>().Node.Add<GameCamera>(), Spawn<Camera>().Node.Add<GameCamera>());

        // The camera added last is the current one, so disabling the first must not clear it.
        first.Enabled = false;
        Assert.Same(second, GameCamera.s_currentInstance);

        second.Enabled = false;
        Assert.Null(GameCamera.s_currentInstance);
    }

    [Fact]
    public void BoundsHoldWhatIsActive()
    {
        var group = Scenes.Active.Root.AddChild("Group");
        Assert.Null(GameUtility.GetBounds(group));

        group.AddNode(new Image()).Sized(2, 2).At(5, 5);
        group.AddNode(new Image()).Sized(2, 2).At(8, 5);
        group.AddNode(new Image()).Sized(99, 99).Hidden();
        // The images are centred on their positions, so together they span 4 to 9 across and 4 to
        // 6 upwards. The hidden one would have made it far larger.
        Assert.Equal(new Rect(4, 4, 5, 2), GameUtility.GetBounds(group));
    }

    [Fact]
    public void AScrollingSurfaceWrapsAtEitherEnd()
    {
        // One value starts just below 2 and the other just above 0, so each crosses its end within
        // two frames, and both must land on exactly 1.
        var surface = Spawn(new WorldSprite { TextureOffset = new Vector2(1.995f, 0.005f) });
        surface.Node.Add(new UVMove { verticalSpeed = -0.01f });

        RunFrames(2);

        Assert.Equal(Vector2.One, surface.TextureOffset);
    }
}
