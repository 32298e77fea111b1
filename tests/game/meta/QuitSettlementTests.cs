/*
 * Queues three steps for the quit, the middle one throwing, and checks that the others run once
 * and in order. The exception is held back until the next `RunFrames`, where the test driver
 * raises it.
 */
namespace Morva.Tests;

/// <summary>What the game still settles as it quits.</summary>
public sealed class QuitSettlementTests : CoreTest
{
    [Fact]
    public void AStepThatThrowsIsLoggedAndLosesNoneOfTheOthers()
    {
        List<string> ran = [];
        QuitSettlement.Add(() => ran.Add("first"));
        QuitSettlement.Add(() => throw new InvalidOperationException("a broken step"));
        QuitSettlement.Add(() => ran.Add("last"));

        Assert.True(QuitSettlement.Run());
        Assert.False(QuitSettlement.Run());

        Assert.Equal(["first", "last"], ran);
        var logged = Assert.Throws<DriveException>(() => RunFrames(1));
        Assert.Contains("a broken step", logged.Message);
    }
}
