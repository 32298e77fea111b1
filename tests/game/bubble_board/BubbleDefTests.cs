/*
 * Checks what BubbleDefBuilder.Build makes of a bubble record, kind by kind. Built runs the
 * builder on a record in place and hands the same object back, so a test can read the result at
 * once. A bare record shows what the builder adds, and one from Laden, overfilled on purpose,
 * shows what it takes away. The last test sends a built record through RecordJson, to pin down
 * what a stored level holds and what has to be built again after reading.
 */
using Morva.BubbleGameNS;
using Kind = Morva.BubbleGameNS.BubblePrefab.Type;
using Tag = Morva.BubbleGameNS.BubbleTagDef.Tag;

namespace Morva.Tests;

public sealed class BubbleDefTests
{
    /// <summary>
    /// leastFlags is what a record without flags ends with, so the builder adds it; mostFlags is
    /// what is left of a full set. The flags a kind may merely carry are the difference: Wheel gets
    /// 0x4 by itself and may keep 0x21000 of the rest.
    /// </summary>
    [Theory]
    [InlineData(Kind.Color, 0x40031CA0, 0, 0)]
    [InlineData(Kind.GemCollect, 0x080310A0, 0x8000000, 0)]
    [InlineData(Kind.ColorClone, 0x00035020, 0x4000, 0)]
    [InlineData(Kind.Empty, 0x00030220, 0x200, 1)]
    [InlineData(Kind.Wood, 0x000310A0, 0, 1)]
    [InlineData(Kind.Chameleon, 0x000310A0, 0, 1)]
    [InlineData(Kind.Iron, 0x00010020, 0, 0)]
    [InlineData(Kind.Iron2, 0x00010020, 0, 0)]
    [InlineData(Kind.Iron3, 0x00010020, 0, 0)]
    [InlineData(Kind.Slate, 0, 0, 0)]
    [InlineData(Kind.Wheel, 0x00021004, 0x4, 1)]
    [InlineData(Kind.DirectionalLaser, 0x000330A0, 0x2000, 0)]
    [InlineData(Kind.Lightning, 0x000390A8, 0x8, 0)]
    [InlineData(Kind.Bomb, 0x00031021, 0x1, 0)]
    [InlineData(Kind.TintBomb, 0x00071020, 0x40000, 0)]
    [InlineData(Kind.Modified, 0x000B0020, 0x80000, 0)]
    [InlineData(Kind.BlackHole, 0x00030062, 0x2, 0)]
    [InlineData(Kind.Ice, 0x00031020, 0, 2)]
    [InlineData(Kind.LittleSpirit, 0x00031120, 0x100, 0)]
    [InlineData(Kind.Spirit, 0x00131020, 0x100000, 0)]
    [InlineData(Kind.FireBall, 0x00408020, 0x408000, 0)]
    [InlineData(Kind.Rainbow, 0x00008030, 0x8010, 0)]
    [InlineData(Kind.BigBomb, 0x00208020, 0x208000, 0)]
    [InlineData(Kind.Switch, 0x01831020, 0x1800000, 0)]
    [InlineData(Kind.Volcano, 0x02011020, 0x2000000, 0)]
    [InlineData(Kind.Smoke, 0x04011020, 0x4000000, 1)]
    [InlineData(Kind.RandomBooster, 0x10011020, 0x10000000, 1)]
    public void EachKindKeepsOnlyItsFlagsAndGetsItsOwn(Kind kind, int mostFlags, int leastFlags, int hits)
    {
        var bare = Built(new() { prefabType = kind });
        var laden = Built(Laden(kind));

        Assert.Equal(((Tag)leastFlags, (Tag)mostFlags), (bare.tags, laden.tags));
        // The hits come out the same from a start of 0 and of 7, so the builder overwrites them.
        Assert.Equal((hits, hits), (bare.fragile, laden.fragile));
        // Colours are clamped to 1 to 9, so 0 becomes 1 and 12 becomes 9; kinds without a colour
        // are set to 0.
        Assert.Equal(kind is Kind.Color or Kind.GemCollect ? (1, 9) : (0, 0), (bare.color, laden.color));
        Assert.Equal(kind == Kind.Chameleon ? (1, 9) : (0, 0), (bare.fragileColor, laden.fragileColor));
        Assert.Equal(
            (kind == Kind.Modified, kind == Kind.BlackHole), (laden.modifiedAddState, laden.blackHoleCloseState));
        // Building a built record again must change nothing, because records that were stored
        // after a build are built once more when read.
        Assert.Equivalent(laden, Built(laden.Clone()));
    }

    /// <summary>
    /// Each record starts with rotation 5 and second colour 3, and the columns give what is left. A
    /// Slate's turn wraps at three, so 5 becomes 2.
    /// </summary>
    [Theory]
    [InlineData(Kind.Color, 5, 3)]
    [InlineData(Kind.GemCollect, 0, 0)]
    [InlineData(Kind.ColorClone, 0, 3)]
    [InlineData(Kind.Empty, 0, 3)]
    [InlineData(Kind.Wood, 0, 3)]
    [InlineData(Kind.Chameleon, 0, 3)]
    [InlineData(Kind.Iron3, 0, 3)]
    [InlineData(Kind.Slate, 2, 3)]
    [InlineData(Kind.DirectionalLaser, 5, 3)]
    [InlineData(Kind.Wheel, 5, 3)]
    public void SomeKindsForgetTheirTurnOrSecondColour(Kind kind, int rotation, int extraPigment)
    {
        var def = Built(new() { prefabType = kind, rotation = 5, extraPigment = 3 });

        Assert.Equal((rotation, extraPigment), (def.rotation, def.extraPigment));
    }

    /// <summary>
    /// Wood needs both the tag and the stored state to count as closed, and a Volcano stays open
    /// even when given both. Iron2 and Slate are closed although the stored state starts as false.
    /// </summary>
    [Theory]
    [InlineData(Kind.Wood, Tag.Blocker, true, true)]
    [InlineData(Kind.Bomb, Tag.None, true, false)]
    [InlineData(Kind.Volcano, Tag.Blocker, true, false)]
    [InlineData(Kind.Iron2, Tag.None, false, true)]
    [InlineData(Kind.Slate, Tag.None, false, true)]
    public void OnlyLidsIronAndSlateAreClosed(Kind kind, Tag tags, bool stored, bool expected) =>
        Assert.Equal(expected, Built(new() { prefabType = kind, tags = tags, blockerCloseState = stored }).IsBlocked());

    [Fact]
    public void KindsThatAreNeverPlayedAreRefused()
    {
        // Assert.Throws accepts only the exact exception type, so these two refusals must stay
        // distinct: a named kind without a builder, and a number outside the accepted range.
        Assert.Throws<ArgumentException>(() => Built(new() { prefabType = Kind.Animal_3 }));
        Assert.Equal(
            "type", Assert.Throws<ArgumentOutOfRangeException>(() => Built(new() { prefabType = (Kind)32 })).ParamName);
    }

    [Fact]
    public void ALevelIsStoredWithoutWhatItsKindsImply()
    {
        var level = new BubbleLevelDef
        {
            bubbles = [Built(new() { pos = new Cell(-2, 7), prefabType = Kind.Slate, rotation = 4 })],
            bugs = [new BugPlacement(1, 2, 1)],
            ballCount = 20,
            bubbleColors = [1, 4],
        };

        var json = RecordJson.ToJson(level);
        var slate = RecordJson.FromJson<BubbleLevelDef>(json).bubbles[0];

        // The text is compared exactly, so the order of the fields counts too. Rotation 4 is
        // stored as 1 and blockerCloseState as true, since the record was built before it was
        // written.
        Assert.Equal(
            """
            {"bubbles":[{"pos":{"x":-2,"y":7},"tags":0,"prefabType":26,"modifiedAddState":false,
            "blockerCloseState":true,"blackHoleCloseState":false,"smokeCloseState":false,
            "color":0,"extraPigment":0,"rotation":1,"fragileColor":0}],
            "bugs":[{"x":1,"y":2,"z":1}],"ballCount":20,"scores":[],"shootQueue":[],"bubbleColors":[1,4],"isHard":false,
            "gemCount":0}
            """.ReplaceLineEndings(""),
            json);
        // patternType is not in the stored text; the record that was read gets it from the
        // builder.
        Assert.Equal(BubblePattern.Type.Flat3, Built(slate).patternType);
    }

    /// <summary>
    /// int.MaxValue sets each tag bit except the sign bit. Colour 12 lies above the highest
    /// allowed, and 7 hits is more than any kind in the table has.
    /// </summary>
    private static BubbleDef Laden(Kind kind) => new()
    {
        prefabType = kind,
        tags = (Tag)int.MaxValue,
        color = 12,
        fragileColor = 12,
        fragile = 7,
        modifiedAddState = true,
        blackHoleCloseState = true,
    };

    private static BubbleDef Built(BubbleDef def)
    {
        BubbleDefBuilder.Build(def);
        return def;
    }
}
