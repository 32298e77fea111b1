/*
 * Samples one wander 6000 times, 1/60 apart, and checks the lowest X, the highest Y and the
 * longest step between neighbouring samples.
 */
namespace Morva.Tests;

public sealed class NoiseTests
{
    [Fact]
    public void AWanderStraysToBothSidesOfZero_WithinOneUnit_AndNeverJumps()
    {
        var path = Enumerable.Range(0, 6000).Select(step => Noise.Wander(new Vector2(0.3f, 0.6f), step / 60f)).ToList();

        Assert.InRange(path.Min(point => point.X), -1, -0.5f);
        Assert.InRange(path.Max(point => point.Y), 0.5f, 1);
        Assert.InRange(path.Zip(path.Skip(1), Vector2.Distance).Max(), 0, 0.1f);
    }
}
