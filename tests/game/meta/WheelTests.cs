/*
 * Checks how a roll is turned into a wheel segment and that the three wheel tables hold segments
 * that can be won.
 */
namespace Morva.Tests;

public sealed class WheelTests : CoreTest
{
    /// <summary>
    /// Weights 1, 1, 2 end at 1, 2 and 4, and a roll on a border belongs to the next segment.
    /// Segments without weight are skipped, even when the roll equals the total, as 3 does in the
    /// last case.
    /// </summary>
    [Theory]
    [InlineData(new float[] { 1, 1, 2 }, 0, 0)]
    [InlineData(new float[] { 1, 1, 2 }, 1, 1)]
    [InlineData(new float[] { 1, 1, 2 }, 3.9f, 2)]
    [InlineData(new float[] { 0, 1, 0, 2 }, 0, 1)]
    [InlineData(new float[] { 0, 1, 0, 2 }, 1, 3)]
    [InlineData(new float[] { 1, 2, 0 }, 3, 1)]
    public void ARollAlwaysPicksASegmentThatHasWeight(float[] weights, float roll, int segment) =>
        Assert.Equal(segment, WheelMath.PickSegment(weights, roll));

    [Theory]
    [InlineData("classic_wheel")]
    [InlineData("normal_wheel")]
    [InlineData("super_wheel")]
    public void EachWheelHasEightSegmentsThatPayCoinsOrBoosters(string name)
    {
        List<WheelTable.Segment> segments = WheelTable.Load(name).segments;
        Assert.Equal(8, segments.Count);
        // The pattern relies on the enum's order: every item from Bomb onwards passes as a
        // booster.
        Assert.All(segments, segment => Assert.True(
            segment is { item: GameItemName.Name.Coin or >= GameItemName.Name.Bomb, value: > 0, weight: > 0 }));
    }
}
