/*
 * Builds small trees under Root and checks look-ups, child order, reparenting and layout against
 * values worked out by hand. Each test makes its nodes through the fluent helpers and then reads
 * the tree back. The placement tests compare through AssertNear, since turning and scaling leave
 * rounding behind.
 */
namespace Morva.Tests;

public sealed class NodeTreeTests : EngineTest
{
    [Fact]
    public void LookUpsGoUpOrDownInTreeOrderAndSeeInactiveNodesUnlessTold()
    {
        Node top = Root.AddChild("Top");
        // AddNode puts the probe on a child of the node named "Hidden", so the probe's own node
        // was not switched off: it counts as inactive through its parent.
        Probe hidden = top.AddChild("Hidden").Hidden().AddNode(new Probe(Trace, "hidden"));
        Probe shown = top.AddChild("Shown").AddNode(new Probe(Trace, "shown"));
        Node deep = shown.Node.AddChild("Deep").AddChild("Deeper");

        Assert.Same(hidden, top.FindBelow<Probe>());
        Assert.Same(shown, top.FindBelow<Probe>(includeInactive: false));
        Assert.Equal([hidden, shown], top.FindAllBelow<Probe>());
        Assert.Equal([shown], top.FindAllBelow<Probe>(includeInactive: false));
        Assert.Same(shown, deep.FindAbove<Probe>());
        Assert.Null(top.FindAbove<Probe>());
    }

    [Fact]
    public void ChildrenMoveBetweenNodesThatHadNone_AndTheOthersStayLeaves()
    {
        Node first = Root.AddChild("First"), second = Root.AddChild("Second"), leaf = Root.AddChild("Leaf");
        Node child = first.AddChild("Child"), other = first.AddChild("Other");

        child.SetParent(second, keepWorld: false);
        second.AddChild("Late").MoveToBack();

        Assert.Equal([other], first.Children);
        Assert.Equal(["Late", "Child"], second.Children.Select(node => node.Name));
        Assert.Empty(leaf.Children);
        Assert.Empty(child.Children);
    }

    [Fact]
    public void ReparentingKeepsTheWorldOrTheLocalPlacement()
    {
        Node turned = Root.AddChild("Turned").At(10, 0).Turned(90).Scaled(2);
        Node keepsWorld = Root.AddChild("World").At(10, 4), keepsLocal = Root.AddChild("Local").At(1, 0);
        keepsWorld.SetParent(turned, keepWorld: true);
        keepsLocal.SetParent(turned, keepWorld: false);
        // World (10, 4) lies (0, 4) from the parent; turned back by 90 that is (4, 0), and halved
        // for the scale (2, 0).
        AssertNear(new Vector2(2, 0), keepsWorld.LocalPosition);
        AssertNear(new Vector2(11, 4), keepsWorld.ToWorld(Vector2.UnitX));
        // Local (1, 0) doubles to (2, 0), turns to (0, 2) and lands at (10, 2).
        AssertNear(new Vector2(10, 2), keepsLocal.Position);
    }

    [Fact]
    public void CornersAreRightStraightAfterAResize()
    {
        Node outer = Root.AddChild("Outer").Sized(100, 100);
        Node badge = outer.AddChild("Inner")
            .Stretched(new Insets(10)).AddChild("Badge").Sized(8, 8).Pinned(Anchor.TopRight);
        // The insets leave 80 by 80, with its corner at (40, 40). The badge is centred there, so
        // half its size adds 4.
        AssertNear(new Vector2(44, 44), badge.WorldRect.Max);
        outer.Size = new Vector2(200, 60);
        AssertNear(new Vector2(94, 24), badge.WorldRect.Max);
    }
}
