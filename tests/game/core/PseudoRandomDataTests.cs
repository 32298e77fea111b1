/*
 * Checks the random generator against known outputs, and the weighted picker by its statistics,
 * its filters and its fallbacks. PickerOf gives all values of a picker the same weight.
 */
namespace Morva.Tests;

public sealed class PseudoRandomDataTests : CoreTest
{
    [Fact]
    public void TheGeneratorGivesThePublishedSequence()
    {
        var generator = new XorShiftRandom(2463534242);

        Assert.Equal([723471715u, 2497366906u], [generator.Next(), generator.Next()]);
        // The third output is 2064144800. The integer division by 512 drops its low 9 bits and
        // leaves 4031532, which over 2^23 is about 0.4806, so a fraction stays below 1.
        Assert.Equal(2064144800 / 512 / 8388608f, generator.NextFraction());
    }

    [Theory]
    [InlineData(0, 0.5)]
    [InlineData(1, 0.29)]
    public void AMissMakesAValueLikelier(float reward, double expectedRepeats)
    {
        var picker = PickerOf(1, 1, 2);
        picker.m_reward = reward;

        var picks = Enumerable.Range(0, 5000).Select(_ => picker.PickWithIgnore([])).ToList();

        var repeats = picks.Zip(picks.Skip(1)).Average(pair => pair.First == pair.Second ? 1 : 0);
        // With 4999 pairs the standard error is about 0.007, so the tolerance leaves roughly four
        // of them.
        Assert.Equal(expectedRepeats, repeats, tolerance: 0.03);
    }

    [Fact]
    public void OnlyAllowedValuesThatAreNotIgnoredArePicked()
    {
        var picker = PickerOf(1, 1, 2, 3, 4);

        // 1 is not allowed, 3 is ignored and 9 was never added, which leaves 2 and 4.
        var picks = Enumerable.Range(0, 50).Select(_ => picker.Pick([2, 3, 4, 9], [3]));

        Assert.Equal([2, 4], picks.Distinct().Order());
    }

    [Fact]
    public void WithoutCandidatesOrWeightsThereIsStillAnAnswer()
    {
        // With zero weights and nothing allowed, the last value added is the answer, and no error
        // is logged.
        Assert.Equal(3, PickerOf(0, 1, 2, 3).PickWithAllow([]));
        Assert.Empty(Errors);

        // Both values are ignored, so the picker logs the error and returns one of them all the
        // same.
        Assert.InRange(PickerOf(1, 1, 2).PickWithIgnore([1, 2]), 1, 2);
        Assert.Equal(["No Random Data to Pick, fall back to Random"], Errors);
    }

    private static PseudoRandomData<int> PickerOf(float weight, params int[] values)
    {
        var picker = new PseudoRandomData<int>();
        Array.ForEach(values, value => picker.AddNumber(value, weight));
        return picker;
    }
}
