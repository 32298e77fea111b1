/*
 * Turns a board into the names of the things on it that need explaining, each with the rows where
 * it occurs. A name comes from the kind of a bubble, from a tag on it, from its second colour or
 * from a bug. The list of all names and the search of a single level draw on the same two tables,
 * so an entry added to a table reaches both.
 */
using Morva.BubbleGameNS;
using Kind = Morva.BubbleGameNS.BubblePrefab.Type;
using Tag = Morva.BubbleGameNS.BubbleTagDef.Tag;

namespace Morva.Tools;

/// <summary>Everything on a board that a player needs explained, by the name of its explanation.</summary>
public static class LevelFeatures
{
    private const string kTwoColor = "TwoColor";
    private const string kSpider = "Spider";
    private const string kBeetle = "Beetle";

    /// <summary>
    /// A bubble of one of the four excepted kinds gives no name for its kind, though its tags and
    /// second colour still count.
    /// </summary>
    private static readonly Kind[] s_kinds =
    [
        .. Enum.GetValues<Kind>().Where(kind => BubbleDefBuilder.GetBuilder(kind) != null)
            .Except([Kind.Color, Kind.FireBall, Kind.Rainbow, Kind.BigBomb]),
    ];

    private static readonly (Tag Tag, string Name)[] s_flags =
    [
        (Tag.AutoSwitchAbsortState, "AutoBlackHole"),
        (Tag.Chameleon, "ColorChameleon"),
        .. new[] { Tag.Wing, Tag.Clouded, Tag.AttachedFireElf, Tag.SpiderWeb, Tag.Timbo, Tag.Blocker, Tag.Cuttlefish }
            .Select(tag => (tag, tag.ToString())),
    ];

    public static IEnumerable<string> All =>
        [.. s_kinds.Select(kind => kind.ToString()), .. s_flags.Select(flag => flag.Name), kTwoColor, kSpider, kBeetle];

    /// <summary>Each feature of a level, with the rows that it is in.</summary>
    public static ILookup<string, int> Of(BubbleLevelDef level) => level.bubbles
        .SelectMany(Of, (bubble, name) => (name, bubble.pos.y))
        .Concat(level.bugs.Select(bug => (name: bug.IsSpider ? kSpider : kBeetle, bug.y)))
        .ToLookup(found => found.name, found => found.y);

    /// <summary>
    /// One bubble can give several names: a winged one with a second colour gives both "Wing" and
    /// "TwoColor".
    /// </summary>
    private static IEnumerable<string> Of(BubbleDef bubble) =>
    [
        .. s_kinds.Where(kind => kind == bubble.prefabType).Select(kind => kind.ToString()),
        .. s_flags.Where(flag => bubble.HasAnyTag(flag.Tag)).Select(flag => flag.Name),
        .. bubble.extraPigment != BubbleDef.kNoColorIndex ? [kTwoColor] : Array.Empty<string>(),
    ];
}
