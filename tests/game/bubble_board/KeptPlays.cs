using Morva.BubbleGameNS;
using Kind = Morva.BubbleGameNS.BubblePrefab.Type;

namespace Morva.Tests;

/// <summary>
/// Plays that change what is on screen in each way that a frame can keep from the last one: a shot that lands, a
/// burst and a fall, a wheel, the mascot's idling, the scroll and the aim. Each derived class checks every frame.
/// </summary>
public abstract class KeptPlays : RulesTest
{
    [Fact]
    public void AShotThatLandsAlone()
    {
        Play("g g g g g", queue: "r");
        int count = Level.m_board.m_bubbles.Count;
        ShootUp();
        Assert.Equal(count + 1, Level.m_board.m_bubbles.Count);
        AssertChecked();
    }

    [Fact]
    public void AShotThatBurstsAMatch_AndTheBubbleThatHungFromItFalls()
    {
        Play("g g g g g \n . r r . \n . b . . .");
        ShootUp();
        Assert.Equal(30 + 20, Score);
        Assert.Equal(5, Level.m_board.m_bubbles.Count);
        AssertChecked();
    }

    [Fact]
    public void AWheelThatTurnsItsNeighbours()
    {
        Play("g g g g g g g \n y b # # . . \n . W . . . . .");
        var wheels = Rules.GetBubbleController<BubbleSystem.WheelController>()!;
        wheels.ChangeBubbleState([Only(Kind.Wheel)]);
        Game.Until(() => !wheels.IsRunning());
        Settle();
        AssertChecked();
    }

    /// <summary>The mascot blinks, and between its blinks switches its open mouth for a smile and back.</summary>
    [Fact]
    public void TheMascotIdlingBesideTheBoard()
    {
        Play("g g g g g");
        Game.Wait(7.5f);
        Assert.True(Level.m_dog.Node.IsActive);
        AssertChecked();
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
        AssertChecked();
    }

    /// <summary>Fails unless the play's frames were checked.</summary>
    protected abstract void AssertChecked();
}
