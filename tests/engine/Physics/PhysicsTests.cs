namespace Morva.Tests;

public sealed class PhysicsTests : DrivenTest
{
    private const float kTolerance = 0.001f;

    private readonly CastHit[] m_hits = new CastHit[2];
    private readonly Collider[] m_found = new Collider[3];

    private static Node Root => Scenes.Active.Root;

    private static PhysicsWorld World => PhysicsWorld.Of(Root);

    [Fact]
    public void ACastKeepsTheNearestHitsInOrder_AndAnOverlapAtTheStartIsOneOfThem()
    {
        Circle(0, 9);
        Collider second = Circle(0, 4);
        Circle(0, -3);
        Collider touching = Circle(0.6f, -0.2f);
        Circle(0, 6);

        Assert.Equal(2, World.CircleCast(Vector2.Zero, 0.5f, new Vector2(0, 7), 100, m_hits));
        Assert.Equal((touching, 0f, Vector2.Zero), (m_hits[0].Collider, m_hits[0].Distance, m_hits[0].Centroid));
        Assert.Equal(new CastHit(second, 3, new Vector2(0, 3), new Vector2(0, 3.5f), -Vector2.UnitY), m_hits[1]);
        Assert.Equal(1, World.CircleCast(Vector2.Zero, 0.5f, Vector2.UnitY, 2.9f, m_hits));
    }

    [Theory]
    [InlineData(0, -5, 0, 0, 2.5f, -1, 0)]
    [InlineData(0, 1, 5, 270, 3.5f, 0, 1)]
    [InlineData(0, -4.5f, -2, 45, 2.828f, -1, 0)]
    [InlineData(0, -5, 1.3f, 0, 2.6f, -0.8f, 0.6f)]
    [InlineData(90, -5, 0, 0, 3.5f, -1, 0)]
    [InlineData(45, 5, -5, 135, 5.571f, 0.707f, -0.707f)]
    public void ACastMeetsABoxOnItsSidesAndRoundItsCorners(
        float turn, float fromX, float fromY, float heading, float distance, float normalX, float normalY)
    {
        Root.AddNode(new SolidBox { Size = new Vector2(2, 1) }).Scaled(2).Turned(turn);

        Assert.Equal(1, World.CircleCast(new Vector2(fromX, fromY), 0.5f, Maths.Direction(heading), 100, m_hits));
        Assert.Equal(distance, m_hits[0].Distance, kTolerance);
        Assert.Equal(normalX, m_hits[0].Normal.X, kTolerance);
        Assert.Equal(normalY, m_hits[0].Normal.Y, kTolerance);
    }

    [Fact]
    public void ACircleThatHasJustLeftAWallDoesNotHitItAgain()
    {
        Root.AddNode(new SolidBox { Size = new Vector2(1, 60) }).At(3, 0);
        World.CircleCast(Vector2.Zero, 0.26f, Maths.Direction(80), 1000, m_hits);
        Vector2 away = Vector2.Reflect(Maths.Direction(80), m_hits[0].Normal);

        Assert.Equal(100, away.Angle(), kTolerance);
        Assert.Equal(0, World.CircleCast(m_hits[0].Centroid + away * 0.0026f, 0.26f, away, 1000, m_hits));
    }

    [Theory]
    [InlineData(1.3f, 1.3f, true, false)]
    [InlineData(1.4f, 1.4f, false, false)]
    [InlineData(1.6f, 0, false, true)]
    [InlineData(1.8f, 0, false, false)]
    public void ABoxOverlapFollowsTheShapesAndNotTheirBounds(float x, float y, bool findsCircle, bool findsDiamond)
    {
        Collider circle = Circle(x, y);
        Collider diamond = Root.AddNode(new SolidBox()).At(x * 1.05f, y * 1.05f).Turned(45);

        Collider[] found = m_found[..World.OverlapBox(Vector2.Zero, new Vector2(2), m_found)];

        Assert.Equal((findsCircle, findsDiamond), (found.Contains(circle), found.Contains(diamond)));
    }

    [Fact]
    public void TheNextQuerySeesEveryChange()
    {
        int wall = PhysicsLayers.MaskOf("Wall", "NoSuchLayer");
        Collider circle = Circle(0, 0);
        Circle(50, 0);
        int Count(PhysicsWorld world) => world.OverlapCircle(Vector2.Zero, 1, m_found, wall);
        Scenes.Register("Other", _ => { });
        PhysicsWorld home = World;
        Scene other = Scenes.Load("Other");
        Assert.Equal(0, Count(home));

        circle.Node.Layer = PhysicsLayers.NumberOf("Wall");
        Assert.Equal(1, Count(home));
        circle.At(2, 0);
        Assert.Equal(0, Count(home));
        circle.Scaled(3);
        Assert.Equal(1, Count(home));
        circle.Node.SetParent(other.Root, keepWorld: true);
        Assert.Equal((0, 1), (Count(home), Count(other.Physics)));
        circle.Hidden();
        Assert.Equal(0, Count(other.Physics));
        Assert.Equal(1, home.OverlapCircle(Vector2.Zero, 100, m_found));
    }

    [Fact]
    public void QueriesStopAtAFullBufferAndAllocateNothing()
    {
        for (int i = 0; i < 20; i++)
        {
            Circle(0, i);
        }

        PhysicsWorld world = World;
        (int, int, int) Query() => (
            world.CircleCast(new Vector2(0, -5), 1, Vector2.UnitY, 100, m_hits),
            world.OverlapCircle(Vector2.Zero, 30, m_found),
            world.OverlapBox(Vector2.Zero, new Vector2(60), m_found));
        Assert.Equal((2, 3, 3), Query());

        long before = GC.GetAllocatedBytesForCurrentThread();
        Query();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void ABodyLandsOnceAtTheEndOfItsArc_HoweverFarOutOrLowItIs()
    {
        var landed = new List<(FallingBody Body, float Time)>();
        Root.AddNode(new Floor()).At(0, -0.5f).Touched += body => landed.Add((body, Time.Now));
        FallingBody low = Root.AddNode(new FallingBody()).At(0, -20);
        FallingBody thrown = Root.AddNode(new FallingBody());
        thrown.AddImpulse(new Vector2(500, FallingBody.kGravity / 2));
        thrown.AddTorque(-10);

        Game.Wait(2);

        Assert.Equal([low, thrown], landed.Select(landing => landing.Body));
        Assert.Equal(1, landed[1].Time - landed[0].Time, 0.04f);
        Assert.Equal(500, thrown.Node.Position.X, 10f);
        Assert.Equal(-92, thrown.Node.LocalRotation, 3f);
    }

    private static Collider Circle(float x, float y) => Root.AddNode(new SolidCircle()).At(x, y);
}
