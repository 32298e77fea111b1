/*
 * Checks that physics is held while the board rises at the start of a level and is given back
 * afterwards, whether the rise finishes or the scene is destroyed midway. Both tests launch
 * without waiting for play, since they need to catch the board in motion.
 */
using Morva.BubbleGameNS;

namespace Morva.Tests;

public sealed class LevelIntroTests : StagedLevel
{
    private readonly Collider[] m_found = new Collider[4];

    [Fact]
    public void ThePhysicsHoldsStillWhileTheBoardRisesAndCatchesUpOnceItArrives()
    {
        Launch();
        var scroller = Level.m_boardManager.m_boardScroller;
        float startY = scroller.GetBoardBottomPosition();
        Game.Until(() => scroller.GetBoardBottomPosition() != startY, what: "the board to rise");

        // Two witnesses: a body that falls as soon as physics steps, and a circle whose move the
        // physics world notices only once transforms are synced.
        var body = Scenes.Persistent.Root.AddChild("Thrown").At(0, 1000).Add<FallingBody>();
        var world = BoardPhysicsScene.Instance.physicsScene;
        var probe = BoardPhysicsScene.Instance.wallTransform.AddNode(new SolidCircle()).At(50, 50);
        int ProbesAtItsNewPlace() => world.OverlapCircle(new Vector2(60, 50), 0.1f, m_found);
        Assert.Equal(0, ProbesAtItsNewPlace());
        probe.At(60, 50);

        int risingFrames = 0;
        Patience.Until(
            () => MathF.Abs(scroller.GetBoardBottomPosition() - scroller.GetBoardBottomRowTargetPosition()) <= 0.001f,
            () =>
            {
                // Runs before each frame of the rise: the body has not dropped at all, and the
                // circle is not yet found at its new place.
                Assert.Equal((1000, 0), (body.Node.Position.Y, ProbesAtItsNewPlace()));
                Game.Frames();
                risingFrames++;
            },
            "the board to rise to its place");

        Game.UntilPlayable();
        // At least ten frames make sure that the checks above really ran; the upper limit catches
        // a rise that drags on.
        Assert.InRange(risingFrames, 10, 600);
        Assert.True(body.Node.Position.Y < 1000);
        Assert.Equal(1, ProbesAtItsNewPlace());
    }

    [Fact]
    public void AnIntroThatIsCutShortGivesThePhysicsBackItsSteps()
    {
        Launch();
        var scroller = Level.m_boardManager.m_boardScroller;
        float startY = scroller.GetBoardBottomPosition();
        Game.Until(() => scroller.GetBoardBottomPosition() != startY, what: "the board to rise");
        // Without this the last checks could pass even if stepping had never been switched off.
        Assert.False(PhysicsSimulation.StepsAutomatically);

        BubbleSceneManager.Instance.DestroyScene();
        Game.Until(BubbleSceneManager.Instance.IsSceneUnloaded);
        Assert.True(PhysicsSimulation.StepsAutomatically);
        Assert.True(PhysicsSimulation.SyncsTransformsAutomatically);
    }
}
