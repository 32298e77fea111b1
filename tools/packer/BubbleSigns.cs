using Morva.BubbleGameNS;
using Kind = Morva.BubbleGameNS.BubblePrefab.Type;
using Tag = Morva.BubbleGameNS.BubbleTagDef.Tag;

namespace Morva.Tools;

/// <summary>The legend of a board's picture: a cell is one sign for the bubble, then marks for what is on it.</summary>
public static class BubbleSigns
{
    /// <summary>The colours 1 to 8: red, yellow, green, blue, violet, orange, teal and pink.</summary>
    private const string kColors = "rygbvotp";

    private const char kSpider = '8';
    private const char kBeetle = '6';
    private const char kShutLid = '|';

    /// <summary>The number of the colour that a small letter stands for; 0 for any other sign.</summary>
    public static byte ColorOf(char letter) => (byte)(kColors.IndexOf(letter) + 1);

    /// <summary>Reads one cell, and adds the bug that sits on it, if any, to the list.</summary>
    internal static BubbleDef Read(string signs, Cell cell, List<BugPlacement> bugs, SourceLine line)
    {
        var bubble = BubbleOf(signs[0]) ?? throw new LevelTextException(line, $"'{signs[0]}' is no bubble.");
        bubble.pos = cell;
        foreach (char mark in signs[1..])
        {
            if (mark is kSpider or kBeetle)
            {
                bugs.Add(new BugPlacement(cell.x, cell.y, mark == kSpider ? 0 : 1));
            }
            else if (!TryMark(bubble, mark))
            {
                throw new LevelTextException(line, $"'{mark}' is no mark for \"{signs}\".");
            }
        }

        return bubble;
    }

    private static BubbleDef? BubbleOf(char sign) => sign switch
    {
        _ when ColorOf(sign) is > 0 and var color => new() { prefabType = Kind.Color, color = color },
        _ when ColorOf(char.ToLowerInvariant(sign)) is > 0 and var color =>
            new() { prefabType = Kind.GemCollect, color = color },
        '0' => new() { prefabType = Kind.Empty },
        '=' => new() { prefabType = Kind.Wood },
        'I' => new() { prefabType = Kind.Ice },
        'C' => new() { prefabType = Kind.Chameleon },
        '#' => new() { prefabType = Kind.Iron },
        'H' => new() { prefabType = Kind.Iron2 },
        'X' => new() { prefabType = Kind.Iron3 },
        '_' => new() { prefabType = Kind.Slate },
        '/' => new() { prefabType = Kind.Slate, rotation = 1 },
        '\\' => new() { prefabType = Kind.Slate, rotation = 2 },
        '*' => new() { prefabType = Kind.Bomb },
        '%' => new() { prefabType = Kind.TintBomb },
        '!' => new() { prefabType = Kind.Lightning },
        '>' => new() { prefabType = Kind.DirectionalLaser },
        '<' => new() { prefabType = Kind.DirectionalLaser, rotation = 3 },
        'K' => new() { prefabType = Kind.LittleSpirit },
        'E' => new() { prefabType = Kind.Spirit },
        '?' => new() { prefabType = Kind.RandomBooster },
        '+' => new() { prefabType = Kind.Modified, modifiedAddState = true },
        '-' => new() { prefabType = Kind.Modified },
        '&' => new() { prefabType = Kind.ColorClone },
        'S' => new() { prefabType = Kind.Switch },
        '@' => new() { prefabType = Kind.BlackHole },
        'Q' => new() { prefabType = Kind.BlackHole, tags = Tag.AutoSwitchAbsortState },
        'M' => new() { prefabType = Kind.Volcano },
        'Z' => new() { prefabType = Kind.Smoke },
        'W' => new() { prefabType = Kind.Wheel },
        _ => null,
    };

    private static bool TryMark(BubbleDef bubble, char mark)
    {
        switch (ColorOf(mark), bubble.prefabType)
        {
            case ( > 0 and var color, Kind.Color) when bubble.extraPigment == 0 && color != bubble.color:
                bubble.extraPigment = color;
                return true;
            case ( > 0 and var color, Kind.Chameleon) when bubble.fragileColor == 0:
                bubble.fragileColor = color;
                return true;
            case (_, Kind.Slate):
                // A slate can carry nothing, and a mark on one of its ends would vanish when the three are joined.
                return false;
            default:
                bubble.AddTag(TagOf(mark));
                bubble.blockerCloseState |= mark == kShutLid;
                return TagOf(mark) != Tag.None;
        }
    }

    private static Tag TagOf(char mark) => mark switch
    {
        '~' => Tag.Clouded,
        '#' => Tag.SpiderWeb,
        '^' => Tag.Wing,
        '!' => Tag.Timbo,
        '(' or kShutLid => Tag.Blocker,
        '*' => Tag.AttachedFireElf,
        '?' => Tag.Chameleon,
        '&' => Tag.Cuttlefish,
        _ => Tag.None,
    };
}
