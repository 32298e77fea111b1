/*
 * Checks small helpers one by one: pooled lists, a shuffle bag, interned names, number and date
 * texts, a line walked by distance, and interpolation. Apart from the shared test base, the tests
 * have nothing in common.
 */
namespace Morva.Tests;

public sealed class UtilityTests : CoreTest
{
    [Fact]
    public void AListReleasedTwiceIsNotLentTwice()
    {
        // The pool belongs to its type argument, so using this class keeps lists from elsewhere
        // out of the sequence.
        var (first, second) = (ListPool<UtilityTests>.Get(), ListPool<UtilityTests>.Get());
        first.Add(this);

        ListPool<UtilityTests>.Release(first);
        ListPool<UtilityTests>.Release(second);
        // The first list now lies beneath the second, so the check for a double release has to
        // look past the top. Accepting it would lend the same list to two owners.
        ListPool<UtilityTests>.Release(first);

        Assert.Same(second, ListPool<UtilityTests>.Get());
        Assert.Same(first, ListPool<UtilityTests>.Get());
        Assert.NotSame(first, ListPool<UtilityTests>.Get());
        Assert.Empty(first);
        Assert.Equal(["Internal error. Trying to destroy object that is already released to pool."], Errors);
    }

    [Fact]
    public void EveryPassOfABagDrawsEachCopyOnce()
    {
        var bag = new ShuffleBag<char> { { 'a', 2 }, { 'b', 1 }, { 'c', 0 }, { 'd', 1 } };

        var passes = Enumerable.Range(0, 10).Select(_ => string.Concat(bag)).ToList();

        Assert.All(passes, pass => Assert.Equal("aabd", string.Concat(pass.Order())));
        // Two a's, a b and a d have 12 orders, so ten equal passes are next to impossible with a
        // fair shuffle.
        Assert.NotEqual([passes[0]], passes.Distinct());
    }

    [Fact]
    public void NamesCompareBySlotAndAreStoredByText()
    {
        var (red, blue) = (new EName("red"), new EName("blue"));

        Assert.Equal((1, 2, 1), (red.index, blue.index, new EName("red").index));
        // The text is stored and not the slot, because slots are handed out in order of first use
        // and may differ in another run.
        Assert.Equal("""{"name":"blue"}""", RecordJson.ToJson(blue));
        Assert.Equal(blue, RecordJson.FromJson<EName>("""{"name":"blue"}"""));
        Assert.Equal("Invalid", RecordJson.FromJson<EName>("{}").name);
        Assert.False(new EName(3).IsValid());
    }

    [Fact]
    public void SmallNumbersShareTheirTexts()
    {
        Assert.Same(IntToStringStatic.GetString(9999), IntToStringStatic.GetString(9999));
        Assert.Equal(["0", "10000", "-5"], ((int[])[0, 10000, -5]).Select(IntToStringStatic.GetString));
    }

    /// <summary>
    /// Negative spans show as zero. From a full day on, days are rounded up, so one second over a
    /// day already reads 2Days.
    /// </summary>
    [Theory]
    [InlineData(-5, "00:00:00")]
    [InlineData(3599, "00:59:59")]
    [InlineData(86400, "1Days")]
    [InlineData(86401, "2Days")]
    public void CountdownsShowDaysOrAClock(int seconds, string expected) =>
        Assert.Equal(expected, GameUtility.GetFormattedDate(TimeSpan.FromSeconds(seconds)));

    [Fact]
    public void DatesFollowTheGamesClock()
    {
        Clock.Source = () => new DateTime(2026, 6, 1, 12, 0, 7, 250);

        // 127.25 is 2 * 60 + 7.25, which agrees with the clock's 7.25 seconds past the minute.
        Assert.Equal(127.25f, GameUtility.AlignTime(125.2f));
        Assert.Equal(new DateTime(2026, 8, 1), GameUtility.GetFirstHolidayInMonth(8));
        // The holiday is a Saturday: 1 November 2026 is a Sunday and is passed over. Month 13
        // below runs on into January of the next year.
        Assert.Equal(new DateTime(2026, 11, 7), GameUtility.GetFirstHolidayInMonth(11));
        Assert.Equal(new DateTime(2027, 1, 2), GameUtility.GetFirstHolidayInMonth(13));
    }

    [Theory]
    [InlineData(5, false, 3f, 4f)]
    [InlineData(7, false, 3f, 6f)]
    [InlineData(12, true, 3f, 10f)]
    [InlineData(-1, true, 3f, 10f)]
    [InlineData(12, false, null, null)]
    public void ALineIsWalkedByDistanceAndForgetsALongerPast(float distance, bool clamp, float? x, float? y)
    {
        Vector2[] points = [new(0, 0), new(3, 4), new(3, 10), new(50, 10)];
        var line = new Line();
        line.UpdateWithPoints(points, 4);
        // Three points make a line of 5 + 6 = 11. If the fourth point lingered, the length would
        // be 58, and distance 12 would give (4, 10) instead of failing. With clamping, -1 also
        // lands on the end.
        line.UpdateWithPoints(points, 3);
        var position = Vector2.Zero;

        Assert.Equal(x != null, line.DistanceToPosition(ref position, distance, clamp));
        // When the walk fails, position must keep its zero, which the null coordinates stand for.
        Assert.Equal(0, Vector2.Distance(new Vector2(x ?? 0, y ?? 0), position), precision: 4);
    }

    [Fact]
    public void CurvesAndTurnsGoTheRightWay()
    {
        Assert.Equal(Vector2.UnitY, Mathfx.Cross(1, Vector2.UnitX));
        // 15 is held to the end of its range and gives 200, and a range that runs downwards works
        // too.
        Assert.Equal((200f, 0.5f), (MathUtil.Fit(0, 10, 15, 100, 200), MathUtil.Fit(10, 0, 5, 0, 1)));
        // Angles take the short way round, 20 degrees through north, and the result is not
        // wrapped: 350 + 10 stays 360.
        Assert.Equal((360f, 0f), (Mathfx.Clerp(350, 10, 0.5f), Mathfx.Clerp(10, 350, 0.5f)));
        // The curve overshoots, so halfway through it is already beyond its target of 1.
        Assert.Equal(1.0510f, Mathfx.Berp(0, 1, 0.5f), tolerance: 0.001f);
        Assert.Equal(new Vector3(2, 0, 0), Mathfx.NearestPointStrict(default, new(2, 0, 0), new(5, 1, 0)));
    }
}
