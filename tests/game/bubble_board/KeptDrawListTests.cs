using Morva.BubbleGameNS;
using Kind = Morva.BubbleGameNS.BubblePrefab.Type;

namespace Morva.Tests;

/// <summary>
/// The draw list is kept between frames, and walked again only where something changed. After every frame of these
/// plays, the kept list must be the one that a walk of the whole tree finds, or the screen would show a board that
/// changed but was not drawn again.
/// </summary>
public sealed class KeptDrawListTests : RulesTest
{
    private int m_framesChecked;

    public KeptDrawListTests() => Game.RunFrame = () =>
    {
        Runtime.RunFrame(Driver.kFrameSeconds);
        Assert.True(DrawList.IsInStep(), $"The kept draw list missed a change in frame {Time.Frame}.");
        m_framesChecked++;
    };

    [Fact]
    public void AShotThatLandsAlone()
    {
        Play("g g g g g", queue: "r");
        int count = Level.m_board.m_bubbles.Count;
        ShootUp();
        Assert.Equal(count + 1, Level.m_board.m_bubbles.Count);
    }

    [Fact]
    public void AShotThatBurstsAMatch_AndTheBubbleThatHungFromItFalls()
    {
        Play("g g g g g \n . r r . \n . b . . .");
        ShootUp();
        Assert.Equal(30 + 20, Score);
        Assert.Equal(5, Level.m_board.m_bubbles.Count);
    }

    [Fact]
    public void AWheelThatTurnsItsNeighbours()
    {
        Play("g g g g g g g \n y b # # . . \n . W . . . . .");
        var wheels = Rules.GetBubbleController<BubbleSystem.WheelController>()!;
        wheels.ChangeBubbleState([Only(Kind.Wheel)]);
        Game.Until(() => !wheels.IsRunning());
        Settle();
    }

    /// <summary>The mascot blinks, and between its blinks switches its open mouth for a smile and back.</summary>
    [Fact]
    public void TheMascotIdlingBesideTheBoard()
    {
        Play("g g g g g");
        Game.Wait(7.5f);
        Assert.True(Level.m_dog.Node.IsActive);
    }

    /// <summary>The start scrolls a board that is taller than the screen down to where it rests.</summary>
    [Fact]
    public void AScrollOfATallBoard_AndAnAimSweptAcrossIt()
    {
        Play(string.Join('\n', Enumerable.Range(0, 30).Select(row => row % 2 == 0 ? "r y g b v r y g b v r" : " v r y g b v r y g b")));
        Game.Aim(kUp);
        for (int frame = 0; frame < 60; frame++)
        {
            Game.Move(Screen.Size * new Vector2(0.1f + frame / 75f, 0.6f));
        }

        Game.Release();
        Settle();
        Assert.InRange(m_framesChecked, 100, int.MaxValue);
    }
}
