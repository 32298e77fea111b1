/*
 * Checks which sprites a view shows for a bubble record, and how BubbleFactory makes, pools and
 * recycles views. Look reduces a view to the names of its sprites, which the tests compare before
 * and after a change to the record and another Construct. The pool tests add a factory with a pool
 * list of their own and let a frame pass before they use it. Two more tests cover BubbleResource,
 * which looks up colour skins and the template for each kind.
 */
using Morva.BubbleGameNS;
using Kind = Morva.BubbleGameNS.BubblePrefab.Type;
using Tag = Morva.BubbleGameNS.BubbleTagDef.Tag;

namespace Morva.Tests;

public sealed class BubbleViewTests : DrivenTest
{
    private static Node Root => Scenes.Active.Root;

    [Fact]
    public void EveryPlayableKindLooksDifferent_AndShowsTheCoversThatItMayCarry()
    {
        var factory = BubbleFactory.Create(Root);
        var looks = new HashSet<string>();
        foreach (var kind in Enum.GetValues<Kind>().Where(kind => BubbleDefBuilder.GetBuilder(kind) != null))
        {
            // The covers come after the record is built, as a bug's do, so that the builder cannot take them off.
            var def = new BubbleDef { prefabType = kind };
            var view = factory.CreateBubble(def, Root, construct: true);
            def.AddTag(Tag.SpiderWeb | Tag.Clouded);
            view.Construct();
            var allowed = BubbleDefBuilder.GetBuilder(kind)!.allowTag;
            // The kind's allowTag decides whether a cover shows, even though the record carries
            // both tags by now.
            Assert.Equal(allowed.HasAnyTag(Tag.SpiderWeb), Look(view).Split(' ').Contains("web"));
            Assert.Equal(allowed.HasAnyTag(Tag.Clouded), Look(view).Split(' ').Contains("cloud"));

            def.RemoveTag(Tag.SpiderWeb | Tag.Clouded);
            view.Construct();
            // Add returns false for a look that an earlier kind already had, so this demands a
            // look that is neither empty nor shared.
            Assert.True(Look(view) != "" && looks.Add(Look(view)), $"{kind} shows \"{Look(view)}\".");
        }

        Assert.Equal(27, looks.Count);
    }

    /// <summary>
    /// The same changes are made to each kind, which may show only those that concern it. Ice, for
    /// one, goes from two hits to one and ignores the new colour.
    /// </summary>
    [Theory]
    [InlineData(Kind.Ice, "ice", "ice_cracked")]
    [InlineData(Kind.Switch, "any switch_off", "green switch_on")]
    [InlineData(Kind.Modified, "modified_subtract", "modified_add")]
    [InlineData(Kind.BlackHole, "black_hole_open black_hole_whirl", "black_hole_closed")]
    [InlineData(Kind.Color, "red", "green pigment_violet")]
    public void ARefreshShowsWhatTheRulesChanged_WithoutBuildingTheRecordAgain(Kind kind, string before, string after)
    {
        var def = new BubbleDef { prefabType = kind, tags = Tag.AutoSwitchAbsortState };
        var view = BubbleFactory.Create(Root).CreateBubble(def, Root, construct: true);
        Assert.Equal(before, Look(view));

        (def.fragile, def.color, def.extraPigment, def.modifiedAddState, def.blackHoleCloseState) =
            (1, 3, 5, true, true);
        def.RemoveTag(Tag.SwitchOff);
        view.Construct();
        // Handing the same record over again must not run the builder: that would set Ice back to
        // two hits and show it whole.
        view.Construct(def);

        Assert.Equal(after, Look(view));
    }

    [Fact]
    public void APlainColourBubbleIsOneNode_AndBuildsItsOtherLayersOnlyWhileItShowsThem()
    {
        // A maxCount of 0 means no limit, so the recycled view is kept.
        var factory = Root.AddNode(new BubbleFactory { m_poolDef = [new(Kind.Color, 0, maxCount: 0)] });
        Game.Frames();
        BubbleDef Plain() => new() { prefabType = Kind.Color, color = 1 };
        var marked = Plain();
        (marked.extraPigment, marked.tags) = (5, Tag.SpiderWeb | Tag.Clouded | Tag.AttachedFireElf | Tag.Chameleon);
        string[] Layers(BubbleView view) => [.. Look(view).Split(' ').Order()];

        var view = (ColorBubbleView)factory.CreateBubbleViewFromPool(Plain(), Root, construct: true);
        Assert.Equal(["red"], Layers(view));
        // The colour sprite sits on the view's own node, so a plain bubble needs no child nodes.
        Assert.Empty(view.Node.Children);

        view.Construct(marked);
        Assert.Equal(["carried_elf", "cloud", "color_change_0", "pigment_violet", "red", "web"], Layers(view));

        factory.RecycleBubble(view);
        var again = factory.CreateBubbleViewFromPool(Plain(), Root, construct: true);
        // Only if the pool returned the very same view do the checks below say anything about
        // leftover layers.
        Assert.Same(view, again);
        Assert.Equal(["red"], Layers(again));

        // A pooled view gives its layers back, or over many levels every view would end up with all of them.
        Game.Frames();
        Assert.Empty(again.Node.Children);
        // Layers that were given back must also be made again when the view next needs them.
        again.Construct(marked);
        Assert.Equal(["carried_elf", "cloud", "color_change_0", "pigment_violet", "red", "web"], Layers(again));
    }

    [Fact]
    public void ALaserPointsWhereItFires()
    {
        var factory = BubbleFactory.Create(Root);
        var grid = new HexGrid(1);
        foreach (var (rotation, step) in HexGrid.MainDirections.Index())
        {
            var def = new BubbleDef { prefabType = Kind.DirectionalLaser, rotation = (byte)rotation };
            var view = (DirectionalLaserBubbleView)factory.CreateBubble(def, Root, construct: true);

            var arrow = view.m_arrowTransform;
            // Subtracting the mapped origin removes the arrow's place and leaves only its
            // direction.
            var pointing = arrow.ToWorld(Vector2.UnitX) - arrow.ToWorld(Vector2.Zero);
            // For two vectors of length 1 the dot product is 1 only if they point the same way.
            Assert.Equal(1, Vector2.Dot(pointing, grid.CubeToPixel(step).Normalized()), 0.001f);
        }
    }

    [Fact]
    public void PreloadingMakesAHundredViewsAFrame()
    {
        var context = new BubbleFactory.BubblePoolContext(Kind.Color, preloadCount: 250, maxCount: 0);
        Root.AddNode(new BubbleFactory { m_poolDef = [context] });

        // Select is lazy: the frames run when ToArray walks the sequence, so it must be walked
        // just once.
        var counts = Enumerable.Range(0, 3).Select(_ =>
        {
            Game.Frames();
            return context.pool.Count;
        });

        Assert.Equal([100, 200, 250], counts.ToArray());
    }

    /// <summary>
    /// Four views go back in each case. Color keeps 3 by its limit, Wood keeps all 4 because 0 sets
    /// no limit, and Iron has no pool and keeps none.
    /// </summary>
    [Theory]
    [InlineData(Kind.Color, 3)]
    [InlineData(Kind.Wood, 4)]
    [InlineData(Kind.Iron, 0)]
    public void APoolKeepsViewsUpToItsLimit_AndEachOnlyOnce(Kind kind, int kept)
    {
        var factory = Root.AddNode(
            new BubbleFactory { m_poolDef = [new(Kind.Color, 0, maxCount: 3), new(Kind.Wood, 0, maxCount: 0)] });
        Game.Frames();
        List<BubbleView> Take(int count) =>
            [.. Enumerable.Range(0, count).Select(
                _ => factory.CreateBubbleViewFromPool(new() { prefabType = kind }, Root, true))];
        var views = Take(4);

        views.ForEach(factory.RecycleBubble);
        // The second round must add nothing, or the pool would later hand one view to two bubbles.
        views.ForEach(factory.RecycleBubble);
        Game.Frames();
        // Eight is more than the four given back, so this drains the pool, and a view held twice
        // would turn up twice.
        var again = Take(8);

        Assert.Equal(kept, views.Count(view => view.Exists()));
        Assert.Equal(kept, again.Count(views.Contains));
    }

    [Fact]
    public void UnknownColoursShowTheLastSkin_AndARemapOnlyShufflesTheRealOnes()
    {
        var resource = BubbleResource.Instance;
        string[] Skins(params int[] colors) => [.. colors.Select(color => resource.GetColorSprite(color).Name)];
        var before = Skins(1, 2, 3, 4, 5, 6, 7, 8);

        resource.RemapColor();

        // A remap must move at least one skin, while the sorted lists stay equal: the eight skins
        // are shuffled among themselves, with none lost or doubled.
        Assert.NotEqual(before, Skins(1, 2, 3, 4, 5, 6, 7, 8));
        Assert.Equal(before.Order(), Skins(1, 2, 3, 4, 5, 6, 7, 8).Order());
        Assert.All(Skins(0, 9, 12), skin => Assert.Equal("bubbles/any", skin));
    }

    [Fact]
    public void AnEditIsSeenByTheNextLookup_AndTheLaterOfTwoTemplatesWins()
    {
        var resource = BubbleResource.Instance;
        // This lookup comes before the edit so that a result remembered from it would show up as
        // stale below.
        Assert.NotNull(resource.GetPrefab(Kind.Wood));
        Template<BubbleView> later = () => BubbleView.Create<ColorBubbleView>();

        // The last template was the one for Wood. Its replacement makes a colour view, so Color
        // now has two templates and Wood none.
        resource.m_bubblePrefabs[^1] = later;
        resource.OnEdited();

        Assert.Same(later, resource.GetPrefab(Kind.Color));
        Assert.Null(resource.GetPrefab(Kind.Wood));
    }

    /// <summary>
    /// Only the last part of a sprite's name is kept, so "bubbles/any" becomes "any".
    /// </summary>
    private static string Look(BubbleView view) => string.Join(
        ' ', view.Node.FindAllBelow<WorldSprite>(false).Select(layer => Path.GetFileName(layer.Sprite?.Name)));
}
