/*
 * Plays one development game through the party room's debug buttons. The steps share that game, so
 * each block starts from the level and the collection that the block before it left behind.
 */
using Morva.Host;
using Morva.SummerPartyNS;

namespace Morva.Tests;

/// <summary>The buttons that a development build adds to the summer party's screen.</summary>
public sealed class SummerPartyDebugJourneys
{
    [Fact]
    public void TheRoomIsSteppedThroughPlayedStoppedAndFed()
    {
        using var game = new Driver(new LaunchOptions(Date: MilestoneSteps.SummerDay, IsDev: true))
            .WithOneShotLevels(30);
        game.LaunchInEvent<SummerPartySystem>(stages: 3);
        MilestoneJourneys.ReadPartyHelp(game);
        RoomModel room = game.Until<RoomModel>();

        game.Click("DebugPreviousButton");
        game.Click("DebugPreviousButton");
        game.Click("DebugNextButton");
        Assert.Equal(2, room.m_modelData.GetCurrentLevel());

        game.Click("DebugAutoButton");
        game.Until(() => room.m_modelData.GetCurrentLevel() == 5);
        // This click must end the automatic play: after the wait the level is still 5 and nothing
        // is being generated.
        game.Click("DebugPreviousButton");
        game.Wait(3);
        Assert.Equal((5, false), (room.m_modelData.GetCurrentLevel(), room.State.m_isGenerating));

        game.Click("DebugCollectButton");
        game.UntilEventIsIdle();
        var party = SummerPartySystem.Instance;
        // Index 3 is the fourth stage of the first milestone. A stage value of 50 would call for a
        // collection of 40.
        Assert.Equal(party.m_data.milestones[0].stages[3].value * 4 / 5, party.m_saveData.curStageCollection);
    }
}
