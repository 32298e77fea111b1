using Morva.BubbleGameNS;
using Kind = Morva.BubbleGameNS.BubblePrefab.Type;
using Tag = Morva.BubbleGameNS.BubbleTagDef.Tag;

namespace Morva.Tools;

/// <summary>
/// Makes a level at random from every kind, flag and bug that a level may hold. It is wilder than a level may be:
/// wheels stand at the edges and side by side, and some bubbles start with nothing to hang from.
/// </summary>
internal sealed class FuzzLevel(Random dice, int cellsInRow)
{
    private const double kGapShare = 0.08;

    /// <summary>
    /// Spirits free spirits, wave after wave: a board full of them clears itself, soundly, in one very long turn.
    /// </summary>
    private const int kMostSpiritBubbles = 16;

    private static readonly Kind[] s_specialKinds =
    [
        .. Enum.GetValues<Kind>()
            .Where(kind => BubbleDefBuilder.GetBuilder(kind) != null)
            .Except([Kind.Color, Kind.FireBall, Kind.Rainbow, Kind.BigBomb]),
    ];

    private static readonly Tag[] s_flags =
    [
        Tag.Wing, Tag.Timbo, Tag.Blocker, Tag.SpiderWeb, Tag.Clouded, Tag.AttachedFireElf, Tag.Chameleon,
        Tag.Cuttlefish, Tag.AutoSwitchAbsortState,
    ];

    private readonly byte[] m_colors = [.. Enumerable.Range(1, dice.Next(2, 7)).Select(color => (byte)color)];

    // Each level has its own handful of kinds and its own densities, so that rare meetings become common in some.
    private readonly Kind[] m_kinds = dice.GetItems(s_specialKinds, dice.Next(1, s_specialKinds.Length));
    private readonly Tag[] m_flags = dice.GetItems(s_flags, dice.Next(1, s_flags.Length));
    private readonly double m_specialShare = dice.NextDouble() * 0.5;
    private readonly double m_flagShare = dice.NextDouble() * 0.2;
    private readonly double m_bugShare = dice.NextDouble() * 0.04;
    private readonly HashSet<Cell> m_taken = [];
    private int m_spiritBubbles;

    public BubbleLevelDef Make()
    {
        int half = cellsInRow / 2;
        int roof = dice.Next(-4, 30);
        var rows = Enumerable.Range(0, dice.Next(2, 22)).Select(depth => roof - depth);
        var cells =
            rows.SelectMany(y => Enumerable.Range(-half, cellsInRow - (y & 1)).Select(x => new Cell(x, y))).ToList();
        var area = cells.ToHashSet();

        BubbleDef[] bubbles =
        [
            .. cells.Where(cell => cell.y == roof || !Chance(kGapShare)).Select(Bubble).Where(def => Claim(def, area)),
        ];
        var infested = bubbles.Where(_ => Chance(m_bugShare));
        return new BubbleLevelDef
        {
            bubbles = bubbles,
            bugs = [.. infested.Select(def => new BugPlacement(def.pos.x, def.pos.y, dice.Next(2)))],
            ballCount = dice.Next(10, 60),
            scores = [500, 3000, 9000],
            bubbleColors = m_colors,
            gemCount = bubbles.Count(def => def.prefabType == Kind.GemCollect),
        };
    }

    private bool Chance(double share) => dice.NextDouble() < share;

    private T OneOf<T>(T[] items) => items[dice.Next(items.Length)];

    private BubbleDef Bubble(Cell cell)
    {
        var kind = Chance(m_specialShare) ? OneOf(m_kinds) : Kind.Color;
        var def = new BubbleDef
        {
            pos = cell,
            prefabType = kind,
            tags = m_flags.Where(_ => Chance(m_flagShare)).Aggregate(Tag.None, (all, flag) => all | flag),
            color = OneOf(m_colors),
            extraPigment = kind == Kind.Color && Chance(m_flagShare) ? OneOf(m_colors) : BubbleDef.kNoColorIndex,
            fragileColor = OneOf(m_colors),
            rotation = (byte)dice.Next(HexGrid.MainDirections.Length),
            modifiedAddState = Chance(0.5),
            blockerCloseState = Chance(0.5),
            blackHoleCloseState = Chance(0.5),
            smokeCloseState = Chance(0.5),
        };

        // Strips what the kind cannot have.
        BubbleDefBuilder.Build(def);
        bool isOneTooMany = def.HasAnyTag(Tag.FireElf | Tag.LittleSpirit | Tag.AttachedFireElf)
            && ++m_spiritBubbles > kMostSpiritBubbles;
        return isOneTooMany ? new BubbleDef { pos = cell, prefabType = Kind.Color, color = OneOf(m_colors) } : def;
    }

    private bool Claim(BubbleDef def, HashSet<Cell> area)
    {
        var footprint = Array.ConvertAll(
            BubblePattern.GetOffsetPoints(def.pos, def.patternType, def.rotation), delta => def.pos + delta);
        bool fits = area.IsSupersetOf(footprint) && !m_taken.Overlaps(footprint);
        m_taken.UnionWith(fits ? footprint : []);
        return fits;
    }
}
