/*
 * Checks how pointer input becomes aims. The constructor puts a camera and the input into the
 * active scene, enables the input and records each aim event in m_aims; the tests then drive the
 * pointer through Game, or inject an aim, and read that list. Positions are written in world units
 * and converted by Pixel.
 */
using Morva.BubbleGameNS;

namespace Morva.Tests;

/// <summary>The turret stands at the world's origin.</summary>
public sealed class PlayerAimInputTests : DrivenTest
{
    private readonly Camera m_camera;
    private readonly PlayerAimInput m_input;
    /// <summary>
    /// Degrees are rounded to whole numbers on arrival, so the tests can compare tuples exactly.
    /// </summary>
    private readonly List<(bool IsDown, bool IsGood, float Degrees)> m_aims = [];

    public PlayerAimInputTests()
    {
        m_camera = Scenes.Active.Root.AddNode(new Camera { HalfHeight = 8 });
        m_input = Scenes.Active.Root.AddChild(PlayerAimInput.Create(m_camera, swapArea: new Node("SwapArea")));
        m_input.EnableInput();
        InputData.s_onAimEvent += aim => m_aims.Add((aim.isDown, aim.goodShoot, MathF.Round(aim.dir.Angle())));
        Game.Frames();
    }

    /// <summary>
    /// An aim outside the range is held at 10 or 170 degrees and is no good shot. The point (4,
    /// 0.3) lies at about 4 degrees and becomes 10. A slingshot shoots away from the pointer, so
    /// dragging it to (-2, 3) points at (2, -3), which is also held at 10.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 2, 2, true, 45)] // above the turret: at the pointer
    [InlineData(2, -2, 2, -2, true, 135)] // well below it: a slingshot
    [InlineData(0, -0.5f, -2, 2, true, 135)] // just below it, the drag decides
    [InlineData(0, -0.5f, 0, -0.5f, false, 10)]
    [InlineData(0, 2, -2, -3, false, 170)] // an upward aim never becomes a slingshot
    [InlineData(0, -2, -2, 3, false, 10)]
    [InlineData(4, 0.3f, 4, 0.3f, false, 10)]
    public void APressAndAReleaseMakeAnAim(float pressX, float pressY, float x, float y, bool isGood, float degrees)
    {
        Game.Drag(Pixel(pressX, pressY), Pixel(x, y), frames: 1);

        Assert.Equal((false, isGood, degrees), m_aims[^1]);
        Assert.Single(m_aims, aim => !aim.IsDown);
    }

    [Fact]
    public void NoDirectionIsNoShotEvenWithoutTheAngleLimit()
    {
        // With the limit off, the angle cannot be what rejects this click; the missing drag has
        // to.
        m_input.m_clampAngle = false;

        Game.Click(Pixel(0, -0.5f));

        Assert.DoesNotContain(m_aims, aim => aim.IsGood);
    }

    [Fact]
    public void AHeldAimRepeatsEveryThirdFrameUntilTheWindowLosesFocus()
    {
        Game.Press(Pixel(0, 2));
        // The aim of the press itself is dropped, so nine frames leave exactly three repeats.
        m_aims.Clear();
        Game.Frames(9);
        Assert.Equal(Enumerable.Repeat((true, true, 90f), 3), m_aims);

        Runtime.RaiseFocus(false);
        // Losing focus has already ended the aim as no shot, and this release must not add a
        // second ending.
        Game.Release();
        Assert.Equal((false, false, 90), Assert.Single(m_aims, aim => !aim.IsDown));
    }

    [Fact]
    public void ATutorialsAimIsNeverShotAndLeavesTheSlingshotFree()
    {
        m_input.InjectInput(new Vector2(0, 3));
        m_input.EndInjectInput();
        Assert.Equal([(true, true, 90), (false, false, 90)], m_aims);

        // The injected aim pointed upwards. Had it been kept as the start of a press, this click
        // below the turret could not become a slingshot.
        Game.Click(Pixel(2, -2));
        Assert.Equal((false, true, 135), m_aims[^1]);
    }

    private Vector2 Pixel(float x, float y) => m_camera.WorldToScreen(new Vector2(x, y));
}
