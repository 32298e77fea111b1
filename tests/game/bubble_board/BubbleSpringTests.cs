/*
 * Checks the springs that push bubbles off their places and bring them back. The first test goes
 * through the scene: a point force is requested, a frame passes, the manager steps the visible
 * springs, and the nodes show the shift. The others step a BubbleSpring alone, either by Tick,
 * which moves the spring's own position, or by the constraint pair, which changes a velocity that
 * the caller keeps.
 */
using Morva.BubbleGameNS;

namespace Morva.Tests;

public sealed class BubbleSpringTests : BareBoard
{
    /// <summary>
    /// The numbers are the signs of each bubble's vertical shift, in the order in which the bubbles
    /// are loaded. A blast drives them away from the point, a hole draws them in, and a force of
    /// 2.9 is too weak to show.
    /// </summary>
    [Theory]
    [InlineData("shot", 0, 0, 1, 0)]
    [InlineData("blast", 0, -1, 1, 0)]
    [InlineData("hole", 0, 1, -1, 0)]
    [InlineData("faint", 0, 0, 0, 0)]
    public void APointForceMovesTheBubblesInItsReachAFrameLater(
        string force, int atPoint, int below, int above, int far)
    {
        Load(Defs("0,2 0,0 0,4 0,10"));
        var forces = m_manager.Node.Add(new BubbleSpringPointForce { m_board = m_board });
        // The board is moved before the point is taken, so world positions and board positions
        // differ.
        m_board.m_boardTransform.At(0, -2);
        var point = At(0, 2).View.Node.Position;
        Action request = force switch
        {
            "shot" => () => forces.AddDirectionalForce(point, new Vector2(0, 3)),
            "blast" => () => forces.AddCircleForce(point, 30),
            "faint" => () => forces.AddCircleForce(point, 2.9f),
            _ => () => forces.AddAbsortForce(point),
        };

        request();
        // A request alone wakes no spring; the frame below has to pass first. A missing spring
        // would fail here too, as null is not true.
        Assert.All(m_board.m_bubbles, bubble => Assert.True(bubble.bubbleSpring?.m_isSleep));
        Game.Frames();
        m_manager.UpdateVisibleBubbleSpring(Time.kPhysicsStep);

        Assert.Equal(
            [atPoint, below, above, far],
            m_board.m_bubbles.Select(bubble => Math.Sign(bubble.View.Node.LocalPosition.Y - bubble.boardPosition.Y)));
    }

    [Fact]
    public void APushedSpringComesHome_AndSleepsOnceItHasRestedForHalfASecond()
    {
        var spring = new BubbleSpring();
        spring.AddForce(new Vector2(0, 50));
        var restingSteps = 0;
        for (var step = 0; step < 1000 && !spring.m_isSleep; step++)
        {
            spring.Tick(Time.kPhysicsStep);
            // A step faster than 0.01 starts the count again, so the brief halt where a swing
            // turns does not count as rest.
            restingSteps = spring.m_velocity.LengthSquared() < 0.0001f ? restingSteps + 1 : 0;
        }

        Assert.True(spring.m_isSleep);
        Assert.InRange(restingSteps * Time.kPhysicsStep, 0.5f, 0.5f + (1.5f * Time.kPhysicsStep));
        Assert.InRange(spring.m_position.Length(), 0, 0.01f);
    }

    [Fact]
    public void TheSoftConstraintAlsoBringsABubbleHome_WithLimitedForce()
    {
        var spring = new BubbleSpring { m_targetPosition = Vector2.One };
        var (position, velocity) = (Vector2.Zero, Vector2.Zero);
        for (var step = 0; step < 200; step++)
        {
            var before = velocity;
            spring.InitVelocityConstraints(position, ref velocity, Time.kPhysicsStep);
            spring.SolveVelocityConstraints(ref velocity, Time.kPhysicsStep);
            position += velocity * Time.kPhysicsStep;
            // One step may change the velocity by at most 0.2; the rest is slack for rounding.
            Assert.InRange(Vector2.Distance(before, velocity), 0, 0.2001f);
        }

        Assert.InRange(Vector2.Distance(position, Vector2.One), 0, 0.001f);
    }
}
