/*
 * Checks the model room that fills up level by level, its cake counterpart and the choice of the
 * view's size. The constructor puts a fresh room into the persistent scene; tests then set a level
 * with GenerateRoom, animate further ones with UnlockRoomPart and let game time pass until the
 * generator is done. Levels counts from 0 while ShownLevel counts from 1, so Levels[1] holds the
 * parts of level 2.
 */
using Morva.SummerPartyNS;
using Morva.ValentinesTreasureNS;

namespace Morva.Tests;

public sealed class RoomModelTests : DrivenTest
{
    private readonly RoomModel m_room;

    public RoomModelTests()
    {
        m_room = Scenes.Persistent.Root.AddChild(RoomModel.Create());
        // Called by hand, once the room is in the scene and before a test uses its generator.
        m_room.OnInstantiateFromPrefab();
    }

    private List<RoomModelData.LevelParts> Levels => m_room.m_modelData.m_levelParts;

    private int ShownLevel => m_room.m_modelData.GetCurrentLevel();

    [Fact]
    public void TheRoomAndTheCakeHaveOneStepForEachStage()
    {
        Assert.Equal(StagesOf(ConfigFile.Load<SummerPartyData>("summer_party")), Levels.Count);
        // The cake has one clip more than there are stages, as it also needs a look for no stage
        // done: 3 stages would take cake01 to cake04.
        Assert.Equal(
            Enumerable.Range(1, StagesOf(ConfigFile.Load<ValentinesTreasureData>("valentines_treasure")) + 1)
                .Select(n => $"cake{n:00}"),
            CakeFigure.Create().Clips.Select(clip => clip.Name));

        static int StagesOf(MilestoneEventData table) => table.milestones.Sum(milestone => milestone.stages.Count);
    }

    [Fact]
    public void PartsEnterAfterTheirDelaysAndThenIdle()
    {
        m_room.Generator.GenerateRoom(1);
        var (first, second) =
            (Levels[1].parts.MinBy(def => def.animationDelay)!, Levels[1].parts.MaxBy(def => def.animationDelay)!);

        m_room.Generator.UnlockRoomPart(2);
        // Half of the longest delay: the earliest part must already play its entrance while the
        // latest is still inactive.
        Game.Wait(second.animationDelay / 2);
        Assert.Equal(("show", false), (first.part.Current?.Name, second.part.Node.ActiveSelf));
        // Ignored, because level 2 is still entering; ShownLevel counts that level from the start
        // of its entrance.
        m_room.Generator.GenerateRoom(0);
        Assert.Equal(2, ShownLevel);

        Game.Until(() => !m_room.State.m_isGenerating);
        Game.Wait(0.5f);
        Assert.All(
            Levels[1].parts, def => Assert.Equal(("idle", true), (def.part.Current?.Name, def.part.Elapsed > 0)));
    }

    [Fact]
    public void UnlockingStopsAtTheLastLevelAndGoesBackAtOnce()
    {
        m_room.Generator.GenerateRoom(Levels.Count - 2);
        // Far more than the room has, so the target is cut to the last level.
        m_room.Generator.UnlockRoomPart(1000);
        Game.Until(() => !m_room.State.m_isGenerating);
        Assert.Equal(Levels.Count, ShownLevel);

        // Going down plays no entrance, so the level is right and the generator idle without a
        // frame in between.
        m_room.Generator.UnlockRoomPart(3);
        Assert.Equal((3, false), (ShownLevel, m_room.State.m_isGenerating));
    }

    [Fact]
    public void AStopFinishesTheLevelThatIsEnteringAndNoOther()
    {
        m_room.Generator.GenerateRoom(1);
        m_room.Generator.UnlockRoomPart(1000);
        Game.Until(() => ShownLevel == 2);

        // Called as soon as level 2 begins. Its parts must jump to their idle state without
        // waiting for their delays, and level 3 must not begin.
        m_room.Generator.StopGenerate();
        Game.Frames(3);

        Assert.Equal((2, false), (ShownLevel, m_room.State.m_isGenerating));
        Assert.All(
            Levels[1].parts, def => Assert.Equal((true, "idle"), (def.part.Node.ActiveSelf, def.part.Current?.Name)));
    }

    /// <summary>
    /// The frames are 14 by 8 and 10 by 5. Aspect 2 gives 11.8 by 5.9, between the two. At aspect 1
    /// the height stops at the larger frame's 8, which leaves a width of 8. Comparing by distance
    /// checks width and height together.
    /// </summary>
    [Theory]
    [InlineData(2f, 5.9f)]
    [InlineData(1f, 8f)]
    [InlineData(2.5f, 5.45f)]
    public void TheViewLiesBetweenTheTwoFrames(float aspect, float height)
    {
        var setup = new RoomModelSizeSetup(new Node("Max").Sized(14, 8), new Node("Min").Sized(10, 5));
        Assert.Equal(0, Vector2.Distance(new Vector2(height * aspect, height), setup.PickSize(aspect)), 0.001);
    }
}
