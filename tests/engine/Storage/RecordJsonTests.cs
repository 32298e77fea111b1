/*
 * Checks how RecordJson turns records into text and back: which fields are stored, in what order,
 * what stands for an absent value, and which texts are refused. Sample gathers the kinds of field
 * under test, and s_filled is a text that must come back letter for letter after being read and
 * written.
 */
using System.Text.Json;

namespace Morva.Tests;

public sealed class RecordJsonTests
{
    public enum Mood : byte
    {
        Calm = 0,
        /// <summary>
        /// Not 1, so that writing the value differs from writing its position.
        /// </summary>
        Cross = 7,
    }

    public class Parent
    {
        public long date;
    }

    public sealed class Inner
    {
        public int count = 3;
    }

    public sealed class Sample : Parent
    {
        public string? name;
        [Stored] private bool m_secret = true;
        public Mood mood;
        public float speed;
        public byte[]? colors;
        public List<Cell>? cells;
        public Inner? inner;
        [NotStored] public int scratch;
        /// <summary>
        /// Neither written nor read: the expected texts lack it, and a null in the text leaves the
        /// empty table in place.
        /// </summary>
        public Dictionary<string, int> table = [];

        public bool Secret => m_secret;
    }

    /// <summary>
    /// The date has more digits than a double can hold exactly, so a detour through floating point
    /// would show. The line breaks go because the written text has none.
    /// </summary>
    private static readonly string s_filled = """
        {"date":-8584312345678901234,"name":"a\"ñ","m_secret":true,"mood":7,"speed":0.1,
        "colors":[1,255],"cells":[{"x":1,"y":-2}],"inner":{"count":9}}
        """.ReplaceLineEndings("");

    [Fact]
    public void AbsentMembersAreWrittenAsBlanksInDeclarationOrderBaseFirst() => Assert.Equal(
        """{"date":0,"name":"","m_secret":true,"mood":0,"speed":0,"colors":[],"cells":[],"inner":{"count":3}}""",
        RecordJson.ToJson(new Sample()));

    [Fact]
    public void ValuesSurviveExactly()
    {
        var sample = RecordJson.FromJson<Sample>(s_filled);

        Assert.Equal((-8584312345678901234, 0.1f, Mood.Cross), (sample.date, sample.speed, sample.mood));
        Assert.Equal([new Cell(1, -2)], sample.cells);
        Assert.Equal(s_filled, RecordJson.ToJson(sample));
    }

    [Fact]
    public void ReadingSkipsUnknownMembersKeepsMissingOnesAndCreatesNestedRecords()
    {
        var sample = RecordJson.FromJson<Sample>(
            """{"later":{"date":[1]},"mood":"Cross","scratch":5,"m_secret":false,"table":null}""");

        Assert.Equal((0f, 0L, Mood.Cross, 0), (sample.speed, sample.date, sample.mood, sample.table.Count));
        Assert.Equal((0, false, 3), (sample.scratch, sample.Secret, sample.inner?.count));
    }

    [Fact]
    public void ATableMayBeAList() =>
        Assert.Equal([1, 3], RecordJson.FromJson<List<Inner>>("""[{"count":1},{}]""").Select(inner => inner.count));

    /// <summary>
    /// JSON has no form for NaN, so 0 is written in its place.
    /// </summary>
    [Fact]
    public void ANumberThatIsNotFiniteDoesNotStopTheWrite() =>
        Assert.Contains("\"speed\":0,", RecordJson.ToJson(new Sample { speed = float.NaN }));

    /// <summary>
    /// 256 is one more than a byte holds, and the fifth text is a whole record with more text after
    /// it.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("""{"date":1""")]
    [InlineData("""{"date":1} {""")]
    [InlineData("""{"date":"soon"}""")]
    [InlineData("""{"colors":[256]}""")]
    [InlineData("""{"cells":{}}""")]
    [InlineData("""{"mood":"Merry"}""")]
    public void EveryKindOfBadTextThrowsTheSameException(string text) =>
        Assert.ThrowsAny<JsonException>(() => RecordJson.FromJson<Sample>(text));
}
