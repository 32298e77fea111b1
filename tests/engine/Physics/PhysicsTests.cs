/*
 * Runs casts, overlaps, layer masks and falling bodies against colliders placed in a live scene
 * tree. Most tests place shapes under Root, query World and read the answers from m_hits and
 * m_found, whose lengths cap what a query can return and which the next query overwrites. The
 * randomised test changes the tree step by step and has AssertQueriesMatchAWalk compare each query
 * with a plain walk, built on WalkCast and IsOn. The last tests switch the static
 * PhysicsSimulation settings off and on again to check when steps and moves take effect.
 */
namespace Morva.Tests;

public sealed class PhysicsTests : EngineTest
{
    private const float kTolerance = 0.001f;

    /// <summary>
    /// The lengths matter: tests with more shapes in reach than these 2 and 3 places expect exactly
    /// that many results.
    /// </summary>
    private readonly CastHit[] m_hits = new CastHit[2];
    private readonly Collider[] m_found = new Collider[3];

    /// <summary>
    /// Looked up at each use, so it follows the active scene. A test that loads another scene and
    /// still needs the first world must hold on to it beforehand.
    /// </summary>
    private static new Node Root => Scenes.Active.Root;

    /// <summary>
    /// xUnit makes a new instance for each test case, so this runs before each one and puts back
    /// "Default" as 0 and "Wall" as 1 after a test that declared other layers.
    /// </summary>
    public PhysicsTests() => PhysicsLayers.Declare("Default", "Wall");

    private static PhysicsWorld World => PhysicsWorld.Of(Root);

    [Fact]
    public void ACastKeepsTheNearestHitsInOrder_AndAnOverlapAtTheStartIsOneOfThem()
    {
        Circle(0, 9);
        Collider second = Circle(0, 4);
        Circle(0, -3);
        // Its centre is 0.63 from the start, less than the two radii of 0.5 together, so the cast
        // begins inside it and reports distance 0.
        Collider touching = Circle(0.6f, -0.2f);
        Circle(0, 6);

        // Four circles are in reach, at 0, 3, 5 and 8, but only two fit. The farthest was added
        // first, so keeping the first ones found would fail. The direction has length 7, yet
        // distances come out in world units.
        Assert.Equal(2, World.CircleCast(Vector2.Zero, 0.5f, new Vector2(0, 7), 100, m_hits));
        Assert.Equal((touching, 0f, Vector2.Zero), (m_hits[0].Collider, m_hits[0].Distance, m_hits[0].Centroid));
        Assert.Equal(new CastHit(second, 3, new Vector2(0, 3), new Vector2(0, 3.5f), -Vector2.UnitY), m_hits[1]);
        // The circle at distance 3 is now just out of reach, which leaves the overlap alone.
        Assert.Equal(1, World.CircleCast(Vector2.Zero, 0.5f, Vector2.UnitY, 2.9f, m_hits));
    }

    /// <summary>
    /// The box measures 4 by 2 after scaling, and the cast circle's radius of 0.5 pushes its sides
    /// out to 2.5 and 1.5. From x = -5 the first row therefore travels 2.5. In the fourth row the
    /// path passes 0.3 above the corner (-2, 1), so the circle touches it 0.4 before, at x = -2.4:
    /// distance 2.6 and normal (-0.8, 0.6). In the last row the start is 7.071 from the centre,
    /// less 1.5.
    /// </summary>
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
        // The step back is a hundredth of the radius, and at this slant it clears the wall by only
        // about 0.00045. A cast that counted so near a wall as touched would stop the circle at
        // once.
        Assert.Equal(0, World.CircleCast(m_hits[0].Centroid + away * 0.0026f, 0.26f, away, 1000, m_hits));
    }

    /// <summary>
    /// The box's corner is at (1, 1). A circle at 1.3 on both axes is 0.42 from it and overlaps; at
    /// 1.4 it is 0.57 away and misses, though its bounds still reach in. The diamond behaves the
    /// other way round: it points at the box's side, reaching 0.707 from its centre at 1.68, but
    /// turns a flat side, only 0.5 out, to the corner.
    /// </summary>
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
        int wall = PhysicsLayers.MaskOf("Wall");
        Collider circle = Circle(0, 0);
        Circle(50, 0);
        int Count(PhysicsWorld world) => world.OverlapCircle(Vector2.Zero, 1, m_found, wall);
        Scenes.Register("Other", _ => { });
        // Kept before the second scene is loaded, because World asks for the active scene each
        // time.
        PhysicsWorld home = World;
        Scene other = Scenes.Load("Other");
        Assert.Equal(0, Count(home));

        circle.Node.Layer = PhysicsLayers.NumberOf("Wall");
        Assert.Equal(1, Count(home));
        // The centres are 2 apart and the radii add up to 1.5. Scaling by 3 below makes that 2.5,
        // so the circle is found again without moving.
        circle.At(2, 0);
        Assert.Equal(0, Count(home));
        circle.Scaled(3);
        Assert.Equal(1, Count(home));
        circle.Node.SetParent(other.Root, keepWorld: true);
        Assert.Equal((0, 1), (Count(home), Count(other.Physics)));
        circle.Hidden();
        Assert.Equal(0, Count(other.Physics));
        // The circle at x = 50 on the default layer stayed behind, and this query names no mask.
        Assert.Equal(1, home.OverlapCircle(Vector2.Zero, 100, m_found));
    }

    [Fact]
    public void AMaskHasRoomForThirtyTwoLayers_EachFoundByItsOwnName_AndAnUnknownNameThrows()
    {
        static string[] Named(int count) => [.. Enumerable.Range(0, count).Select(number => $"L{number}")];
        Assert.Throws<ArgumentException>(() => PhysicsLayers.Declare(Named(33)));
        Assert.Throws<ArgumentException>(() => PhysicsLayers.Declare("Wall", "Wall"));
        // The refused declarations above must leave the earlier names in force.
        Assert.Equal(1, PhysicsLayers.NumberOf("Wall"));

        PhysicsLayers.Declare(Named(32));
        // The last layer takes the sign bit, so its mask is a negative number; tests on masks must
        // compare with zero by inequality.
        Assert.Equal(1 << 31, PhysicsLayers.MaskOf("L31"));
        Assert.Throws<ArgumentException>(() => PhysicsLayers.NumberOf("Wall"));
        Assert.Throws<ArgumentException>(() => PhysicsLayers.MaskOf("L0", "Wall"));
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
        // This first run also keeps whatever is set up on first use out of the measurement that
        // follows.
        Assert.Equal((2, 3, 3), Query());

        long before = GC.GetAllocatedBytesForCurrentThread();
        Query();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    /// <summary>
    /// The world answers from its own copies of the shapes. Here colliders, many of them stacked so that hits tie,
    /// move on their own and with their parents, turn, grow, change layer, come, go and change scene, and after each
    /// change every kind of query must find exactly what a walk over the live shapes finds, in the same order.
    /// </summary>
    [Fact]
    public void QueriesFindWhatAWalkOverTheLiveShapesFinds_InTheSameOrder()
    {
        // The fixed seed repeats the same run each time, so a failure can be reproduced. Adding or
        // reordering calls to random changes everything after them.
        var random = new Random(5);
        Scenes.Register("Aside", _ => { });
        Node aside = Scenes.Load("Aside").Root;
        // The third group hangs under a second node of the same name, not under groups[1], so the
        // two move independently.
        Node[] groups = [Root, Root.AddChild("Group"), Root.AddChild("Group").AddChild("Inner")];
        var colliders = new List<Collider>();
        // Steps of 0.5 from -3 to 3 give just 13 values an axis, which makes shapes share places
        // and distances tie.
        float Coordinate() => random.Next(-6, 7) * 0.5f;
        Vector2 Point() => new(Coordinate(), Coordinate());
        void AddOne()
        {
            Node group = groups[random.Next(groups.Length)];
            Collider collider = random.Next(3) == 0
                ? group.AddNode(new SolidBox { Size = new Vector2(1, random.Next(1, 4)) })
                : group.AddNode(new SolidCircle { Radius = random.Next(1, 3) * 0.25f });
            collider.Layer = random.Next(4);
            colliders.Add(collider.At(Point()));
        }

        for (int i = 0; i < 60; i++)
        {
            AddOne();
        }

        for (int change = 0; change < 400; change++)
        {
            Collider some = colliders[random.Next(colliders.Count)];
            // Picks one of the two inner groups and never the root.
            Node group = groups[1 + random.Next(2)];
            switch (random.Next(11))
            {
                case 0: some.At(Point()); break;
                case 1: some.Turned(random.Next(8) * 45); break;
                case 2: some.Node.LocalScale = new Vector2(random.Next(1, 3), random.Next(1, 3)); break;
                case 3: some.Layer = random.Next(4); break;
                case 4: some.Offset = Point() / 4; break;
                case 5: group.At(Point()).Turned(random.Next(4) * 30); break;
                case 6: group.Pivot = new Vector2(random.Next(3), random.Next(3)) / 2; group.Size = Point(); break;
                case 7: some.Enabled = !some.Enabled; break;
                case 8: some.Node.SetActive(!some.Node.ActiveSelf); break;
                case 9: AddOne(); break;
                default:
                    // One move in four goes to the other scene. The collider stays in the list, so
                    // it goes on changing there and may come back later.
                    some.Node.SetParent(random.Next(4) == 0 ? aside : groups[random.Next(3)], keepWorld: true);
                    break;
            }

            AssertQueriesMatchAWalk(random, Point);
        }
    }

    private void AssertQueriesMatchAWalk(Random random, Func<Vector2> point)
    {
        PhysicsWorld world = World;
        int mask = random.Next(3) == 0 ? PhysicsLayers.kAll : random.Next(1, 16);
        float radius = random.Next(1, 4) * 0.25f;
        Vector2 origin = point(), direction = Maths.Direction(random.Next(24) * 15);
        float distance = random.Next(2) == 0 ? 3 : 1000;
        var hits = new CastHit[random.Next(1, 5)];
        var box = Rect.FromCenter(origin, new Vector2(radius * 4, radius * 2));
        var listed = new List<Collider>();

        // The queries run before the walk reads any live shape, so they have to notice the last
        // change by themselves.
        int hitCount = world.CircleCast(origin, radius, direction, distance, hits, mask);
        world.OverlapCircle(origin, radius, listed, mask);
        // A range on an array makes a copy, so this result survives the next query, which writes
        // to m_found again.
        Collider[] overlapping = m_found[..world.OverlapCircle(origin, radius, m_found, mask)];
        Collider[] inBox = m_found[..world.OverlapBox(box.Center, box.Size, m_found, mask)];

        // OrderBy is stable, so tied hits keep the order of world.Colliders, and the cast must do
        // the same. Distances are compared without tolerance, so both sides must round alike.
        Assert.Equal(
            WalkCast(world, origin, radius, direction, distance, mask).OrderBy(hit => hit.Distance).Take(hits.Length),
            hits[..hitCount].Select(hit => (hit.Collider, hit.Distance)));
        var walked = world.Colliders.Where(collider => IsOn(collider, mask)).ToList();
        Assert.Equal(walked.Where(collider => collider.WorldShape.Grown(radius).Contains(origin)), listed);
        Assert.Equal(listed.Take(m_found.Length), overlapping);
        Assert.Equal(walked.Where(collider => collider.WorldShape.Overlaps(box)).Take(m_found.Length), inBox);
    }

    private static IEnumerable<(Collider Collider, float Distance)> WalkCast(
        PhysicsWorld world, Vector2 origin, float radius, Vector2 direction, float distance, int mask)
    {
        direction = direction.Normalized();
        foreach (Collider collider in world.Colliders.Where(collider => IsOn(collider, mask)).ToList())
        {
            // Growing the shape by the radius turns the circle's cast into a point's: the centre
            // meets the grown outline exactly when the circle meets the shape.
            RoundedBox shape = collider.WorldShape.Grown(radius);
            float travel = shape.Contains(origin) ? 0 : shape.DistanceAlong(origin, direction);
            // Misses are dropped here too, so DistanceAlong has to give them a value beyond even
            // the longest cast.
            if (travel <= distance)
            {
                yield return (collider, travel);
            }
        }
    }

    private static bool IsOn(Collider collider, int mask) => (PhysicsLayers.MaskOf(collider.Layer) & mask) != 0;

    [Fact]
    public void ABodyLandsOnceAtTheEndOfItsArc_HoweverFarOutOrLowItIs()
    {
        var landed = new List<(FallingBody Body, float Time)>();
        Root.AddNode(new Floor()).At(0, -0.5f).Touched += body => landed.Add((body, Time.Now));
        // It starts below the floor and so lands almost at once, which gives the other landing a
        // time to be measured from.
        FallingBody low = Root.AddNode(new FallingBody()).At(0, -20);
        FallingBody thrown = Root.AddNode(new FallingBody());
        // Rising at half of gravity, the body is back at its starting height after one second,
        // having gone 500 sideways. The wait lasts two, so a body that flew on would be near 1000.
        thrown.AddImpulse(new Vector2(500, FallingBody.kGravity / 2));
        thrown.AddTorque(-10);

        Engine.Wait(2);

        Assert.Equal([low, thrown], landed.Select(landing => landing.Body));
        Assert.Equal(1, landed[1].Time - landed[0].Time, 0.04f);
        Assert.Equal(500, thrown.Node.Position.X, 10f);
        Assert.Equal(-92, thrown.Node.LocalRotation, 3f);
    }

    [Fact]
    public void BodiesSteppedByHandHoldStillBetweenSteps()
    {
        FallingBody body = Root.AddNode(new FallingBody()).At(0, 10);
        PhysicsSimulation.StepsAutomatically = false;
        Engine.Wait(1);
        Assert.Equal(10, body.Node.Position.Y);

        World.Step(1);
        // From rest, one second's fall is half of gravity. Moving by the final speed in a single
        // step would give the whole of it.
        Assert.Equal(10 - FallingBody.kGravity / 2, body.Node.Position.Y, kTolerance);

        PhysicsSimulation.StepsAutomatically = true;
        Engine.Frames();
        Assert.True(body.Node.Position.Y < 10 - FallingBody.kGravity / 2);
    }

    [Fact]
    public void MovesWaitForTheSyncWhileTransformsAreNotSyncedAutomatically()
    {
        Node group = Root.AddChild("Group");
        Collider moved = group.AddNode(new SolidCircle());
        SolidCircle grown = Root.AddNode(new SolidCircle()).At(0, 10);
        int Count(float x, float y) => World.OverlapCircle(new Vector2(x, y), 0.1f, m_found);
        // Lets the world take in the starting places before syncing is switched off.
        Assert.Equal(1, Count(0, 0));

        PhysicsSimulation.SyncsTransformsAutomatically = false;
        group.At(5, 0);
        grown.At(5, 10).Radius = 2;
        // The group's move is still waiting, so the circle is found where it was.
        Assert.Equal((1, 0), (Count(0, 0), Count(5, 0)));
        // Setting Radius refreshes the whole shape at once, the move before it included. At the
        // old place a radius of 2 would still cover (0, 10) and not reach (6.5, 10).
        Assert.Equal((0, 1), (Count(0, 10), Count(6.5f, 10)));

        PhysicsSimulation.SyncTransforms();
        Assert.Equal((0, 1), (Count(0, 0), Count(5, 0)));

        moved.At(4, 0);
        Assert.Equal(1, Count(5, 0));
        PhysicsSimulation.SyncsTransformsAutomatically = true;
        // Switching syncing back on also brings in the move made while it was off: 4 within a
        // group at 5 gives 9.
        Assert.Equal((0, 1), (Count(5, 0), Count(9, 0)));
        moved.At(7, 0);
        Assert.Equal(1, Count(12, 0));
    }

    /// <summary>
    /// Tests count on the default radius of 0.5 when they work out distances.
    /// </summary>
    private static Collider Circle(float x, float y) => Root.AddNode(new SolidCircle()).At(x, y);
}
