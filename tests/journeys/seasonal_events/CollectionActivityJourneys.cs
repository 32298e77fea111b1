using Morva.BubbleGameNS;
using Tag = Morva.BubbleGameNS.BubbleTagDef.Tag;

namespace Morva.Tests;

/// <summary>An event's items on the board, from the activity's start to the count that a win hands back to it.</summary>
public sealed class CollectionActivityJourneys : StagedLevel
{
    private const int kItemsInLevel = 5;

    /// <summary>
    /// Reds hang from the iron, and two blues from the reds alone. A red shot straight up bursts the reds, and the
    /// blues drop. Five items on six bubbles leave at least three on the reds and one on a blue.
    /// </summary>
    private static BubbleLevelDef Board => LevelSketch.Parse("""
        # # # # # # # # # # #
         . . . r r r r . . .
        . . . b . . . b . . .
        """, shots: 5, queue: "r");

    private static BubbleSystem Rules => Level.m_bubbleSystem;

    private static IEnumerable<OnBoardBubble> Carriers =>
        Level.m_board.m_bubbles.Where(bubble => bubble.Has(Tag.AttachedCollectable));

    [Fact]
    public void ItemsOnBurstBubblesAreCollected_ThoseThatDropAreLost_AndTheWinHandsTheCountToTheActivity()
    {
        var hunt = PlayWith(new StarHunt(CollectionActivityState.Started), kLateLevel);

        var carriers = Carriers.ToList();
        Assert.Equal(kItemsInLevel, carriers.Count);
        Assert.All(carriers, bubble =>
        {
            Assert.Equal(BubblePrefab.Type.Color, bubble.def.prefabType);
            Assert.Same(bubble.View.Node, bubble.attachedBubbleView?.Node.Parent);
        });
        byte red = LevelSketch.ColorOf('r');
        int onReds = carriers.Count(bubble => bubble.def.color == red);
        Assert.InRange(onReds, 3, kItemsInLevel - 1);

        Game.Shoot(90);
        Game.Until<WinPanel>();

        Assert.Equal(onReds, Rules.m_collectAttachedBubbleController.m_collectItemCount);
        Assert.Equal((onReds, 1), (hunt.GetData().collectedCount, hunt.GetData().collectionTimes));
        Game.UntilGone(nameof(AttachedBubbleView));
    }

    [Theory]
    [InlineData(CollectionActivityState.Prepare, kLateLevel)]
    [InlineData(CollectionActivityState.End, kLateLevel)]
    [InlineData(CollectionActivityState.Started, kLateLevel - 1)]
    public void NoItemIsPlacedForAnActivityThatIsNotRunning_OrBelowItsLevel(CollectionActivityState state, int number)
    {
        PlayWith(new StarHunt(state), number);

        Assert.Empty(Carriers);
        Assert.Empty(Scenes.FindAll<AttachedBubbleView>());
    }

    /// <summary>
    /// Lists the activity in the scene's collection activities before the game starts them, and plays a level of the
    /// main group.
    /// </summary>
    private StarHunt PlayWith(StarHunt hunt, int number)
    {
        Game.WithLevels(Enumerable.Repeat(Board, number + 1)).ReachLevel(number);
        Game.Launch();
        var manager = CollectionActivityManager.Instance;
        manager.m_collectionActivities.Add(manager.Node.AddNode(hunt));
        Game.Until(() => BubbleSceneManager.s_bubbleGame is { m_isSetup: true, Enabled: false });
        Game.EnterLevel(new BubbleGameStartParam { levelName = new LevelName(LevelName.kMainGroup, number - 1) });
        Game.UntilPlayable();
        return hunt;
    }

    /// <summary>An event that hangs stars on the bubbles of levels from <see cref="kLateLevel"/> on.</summary>
    private sealed class StarHunt : CollectionActivity<StarHunt.Record>
    {
        private readonly CollectionActivityState m_stateOnStart;
        private readonly Record m_record = new();

        public StarHunt(CollectionActivityState stateOnStart)
        {
            m_stateOnStart = stateOnStart;
            m_requiredLevel = kLateLevel;
            m_maxCollectableItemInLevel = kItemsInLevel;
            m_attachableItemPrefab = EventItem.Create;
        }

        public override ActivityName m_activityName => ActivityName.None;

        public override void Init()
        {
        }

        public override Record GetData() => m_record;

        public override int[] GetProgressData() => [10, 20];

        public override void UpdateActivityState() => m_record.state = m_stateOnStart;

        public sealed class Record : GameStorage.CollectionActivityData;
    }
}
