namespace Morva.Tests;

/// <summary>
/// The draw list is kept between frames. Each change that the walk reads must reach it, or the screen would go on
/// showing what was there before.
/// </summary>
public sealed class DrawListTests : EngineTest
{
    private const int kHiddenLayer = 3;

    private static readonly Dictionary<string, Action<Scenery>> s_changes = new()
    {
        ["a member switched off"] = scenery => scenery.First.Node.SetActive(false),
        ["a member of the inner group switched off"] = scenery => scenery.Inner.Node.SetActive(false),
        ["a node outside the groups switched off"] = scenery => scenery.Loose.Node.SetActive(false),
        ["a member added"] = scenery => Box(scenery.Group.Node),
        ["a member moved into the inner group"] = scenery => scenery.First.Node.SetParent(scenery.InnerGroup.Node, false),
        ["a member moved out of the groups"] = scenery => scenery.First.Node.SetParent(Root, keepWorld: false),
        ["a member moved behind its siblings"] = scenery => scenery.Last.Node.MoveToBack(),
        ["a member disabled"] = scenery => scenery.First.Enabled = false,
        ["a member taken off its node"] = scenery => scenery.First.RemoveNow(),
        ["a member ordered"] = scenery => scenery.Last.SortingOrder = -1,
        ["a member given a layer"] = scenery => scenery.First.SortingLayer = "Foreground",
        ["the inner group ordered"] = scenery => scenery.InnerGroup.SortingOrder = -1,
        ["the inner group disabled"] = scenery => scenery.InnerGroup.Enabled = false,
        ["the inner group taken off"] = scenery => scenery.InnerGroup.RemoveNow(),
        ["a member faded"] = scenery => scenery.Fade.Alpha = 0.5f,
        ["the group's own node faded"] = scenery => scenery.GroupFade.Alpha = 0.5f,
        ["the group switched off"] = scenery => scenery.Group.Node.SetActive(false),
        ["the group ordered"] = scenery => scenery.Group.SortingOrder = -9,
        ["a member given a group of its own"] = scenery => scenery.Last.Node.Add(new DrawGroup { SortingOrder = -9 }),
        ["a screen canvas put in the group"] = scenery => Box(scenery.Group.Node.AddNode(new Canvas()).Node),
        ["a member put on a hidden layer"] = scenery => scenery.First.Node.Layer = kHiddenLayer,
        ["a hidden layer shown"] = scenery => scenery.Camera.HiddenLayers = 0,
        ["a second camera in front"] = scenery => Root.AddNode(new Camera { Depth = 5 }),

        // The group's place from before it was hidden points into a list that is gone.
        ["a member added to a group that was hidden"] = scenery =>
        {
            scenery.Group.Node.Layer = kHiddenLayer;
            DrawList.Collect();
            Box(scenery.Group.Node);
        },
    };

    public static TheoryData<string> Changes => [.. s_changes.Keys];

    /// <summary>Each change is one that shows: the list after it differs from the list before.</summary>
    [Theory]
    [MemberData(nameof(Changes))]
    public void AChangeReachesTheKeptList(string change)
    {
        var scenery = new Scenery();
        DrawItem[] before = [.. DrawList.Collect()];

        s_changes[change](scenery);

        Assert.True(DrawList.IsInStep());
        Assert.NotEqual(before, DrawList.Collect().ToArray());
    }

    [Fact]
    public void ADestroyedMemberLeavesTheList()
    {
        var scenery = new Scenery();
        DrawList.Collect();
        scenery.First.Node.Destroy();
        Engine.Frames();
        Assert.True(DrawList.IsInStep());
        Assert.DoesNotContain(DrawList.Collect().ToArray(), item => item.Source == scenery.First);
    }

    [Fact]
    public void AStillTreeIsNotWalkedAgain_AndAChangeInAGroupWalksOnlyTheGroup()
    {
        var scenery = new Scenery();
        DrawList.Collect();
        int walks = DrawList.WholeWalks;
        Engine.Frames(3);
        scenery.Inner.Node.SetActive(false);
        scenery.First.SortingOrder = 4;
        DrawList.Collect();
        Assert.Equal(walks, DrawList.WholeWalks);

        scenery.Loose.Node.SetActive(false);
        DrawList.Collect();
        Assert.Equal(walks + 1, DrawList.WholeWalks);
    }

    /// <summary>
    /// Many walks of single groups leave their old entries behind, which a whole walk clears away in time; what is
    /// kept must stay in step all along.
    /// </summary>
    [Fact]
    public void ManyChangesInGroupsKeepTheListInStep()
    {
        var scenery = new Scenery();
        Image[] members = [.. Enumerable.Range(0, 40).Select(_ => Box(scenery.Group.Node))];
        var chance = new Random(7);
        for (int round = 0; round < 3000; round++)
        {
            Image member = members[chance.Next(members.Length)];
            switch (chance.Next(4))
            {
                case 0: member.Node.SetActive(!member.Node.ActiveSelf); break;
                case 1: member.SortingOrder = chance.Next(-3, 3); break;
                case 2: member.Node.SetParent(chance.Next(2) == 0 ? scenery.InnerGroup.Node : scenery.Group.Node, false); break;
                case 3: scenery.Inner.Node.SetActive(!scenery.Inner.Node.ActiveSelf); break;
            }

            DrawList.Collect();
        }

        Assert.True(DrawList.IsInStep());
    }

    /// <summary>More groups change in one frame than the list keeps track of, as when a cascade's effects all move.</summary>
    [Fact]
    public void ChangesInMoreGroupsThanAreTrackedKeepTheListInStep()
    {
        var scenery = new Scenery();
        Image[] members = [.. Enumerable.Range(0, 600).Select(_ => Box(scenery.Group.Node.AddNode(new DrawGroup()).Node))];
        DrawList.Collect();
        foreach (Image member in members)
        {
            member.SortingOrder = 1;
            member.Node.Parent!.Get<DrawGroup>().SortingOrder = -1;
        }

        Assert.True(DrawList.IsInStep());
    }

    private static Image Box(Node parent) => parent.AddNode(new Image()).Sized(10, 10);

    /// <summary>
    /// A camera; a box outside any group; a group with a box, a faded box, an inner group ordered to the back with a
    /// box of its own, and a last box.
    /// </summary>
    private sealed class Scenery
    {
        public Scenery()
        {
            SortingLayers.Declare(SortingLayers.kDefault, "Foreground");
            Camera = Root.AddNode(new Camera());
            Loose = Box(Root);
            Group = Root.AddNode(new DrawGroup());
            GroupFade = Group.Node.Add(new FadeGroup());
            First = Box(Group.Node);
            Fade = Group.Node.AddNode(new FadeGroup());
            Box(Fade.Node);
            InnerGroup = Group.Node.AddNode(new DrawGroup { SortingOrder = 5 });
            Inner = Box(InnerGroup.Node);
            Last = Box(Group.Node);
            Box(Root).Node.Layer = kHiddenLayer;
            Camera.HiddenLayers = 1 << kHiddenLayer;
        }

        public Camera Camera { get; }

        public Image Loose { get; }

        public DrawGroup Group { get; }

        public FadeGroup GroupFade { get; }

        public Image First { get; }

        public FadeGroup Fade { get; }

        public DrawGroup InnerGroup { get; }

        public Image Inner { get; }

        public Image Last { get; }
    }
}
