/*
 * Draws bubbles for judging by eye: three contact sheets of captioned samples, then one playable
 * level that mixes them. Each sample pairs a definition with an optional Dress step, and Show
 * turns it into a view by creating it, dressing it and constructing it, in that order. Pages lists
 * the samples merely to count them, so building one must not need a running game; whatever reads
 * BubbleResource waits inside Dress until the sheet is drawn.
 */
using Morva.BubbleGameNS;
using Kind = Morva.BubbleGameNS.BubblePrefab.Type;
using Tag = Morva.BubbleGameNS.BubbleTagDef.Tag;

namespace Morva.Tools;

/// <summary>Every kind, flag and state of bubble, as its view shows it: large, and at the size of play.</summary>
public sealed class BubblePages : IGalleryPages
{
    /// <summary>
    /// Read with the offsets in Sheet: the two centres lie 88 apart, and half of 76 plus half of 50
    /// is 63, so a larger size here eats into a gap of 25.
    /// </summary>
    private const float kLargePixels = 76;
    private const float kPlayPixels = 50;

    /// <summary>
    /// Dress changes a view after its creation and before its last Construct, for states that Def
    /// does not take as arguments or that are drawn as extra layers.
    /// </summary>
    private sealed record Sample(string Caption, BubbleDef Def, Action<BubbleView>? Dress = null);

    private static readonly Vector2 s_cellSize = new(170, 110);
    /// <summary>
    /// Nine columns by eight rows, or 72 samples. Pages and Sheet both use it, so that the names
    /// listed agree with the sheets taken.
    /// </summary>
    private static readonly Cell s_grid = new(9, 8);

    private static (string Name, Func<IEnumerable<Sample>> Samples)[] Sheets =>
        [("BubbleView.colors", Colors), ("BubbleView.kinds", Kinds), ("BubbleView.marks", Marks)];

    private static BubbleResource Resource => BubbleResource.Instance;

    public IEnumerable<string> Pages =>
    [
        .. Sheets.SelectMany(sheet => ContactSheet.Pages(sheet.Name, sheet.Samples().Count(), s_grid)),
        "BubbleView.board",
    ];

    public void Draw(Gallery gallery)
    {
        foreach (var (name, samples) in Sheets)
        {
            Sheet(gallery, name, samples());
        }

        Driver game = gallery.NewGame();
        game.LaunchLevel(MixedLevel());
        game.UntilPlayable();
        game.Wait(1);
        gallery.Take("BubbleView.board");
    }

    /// <summary>Patches of colour with a special bubble every few cells, to judge them in company.</summary>
    private static BubbleLevelDef MixedLevel()
    {
        // Color is in this list because it fills the rest of the board anyway; the others are left
        // out of the specials. Kinds without a builder are dropped separately, by IsPlayable.
        Kind[] notOnBoards = [Kind.Color, Kind.Slate, Kind.Smoke, Kind.FireBall, Kind.Rainbow, Kind.BigBomb];
        Tag[] marks =
        [
            Tag.SpiderWeb, Tag.Clouded, Tag.Timbo, Tag.Blocker, Tag.Wing, Tag.Chameleon, Tag.AttachedFireElf,
            Tag.Cuttlefish,
        ];
        // Kinds come first and marks on plain bubbles after them, so if places run short it is the
        // marks at the end that go missing.
        var specials = new Queue<(Kind Kind, Tag Tags)>(
        [
            .. Enum.GetValues<Kind>().Except(notOnBoards).Where(IsPlayable).Select(kind => (kind, Tag.None)),
            .. marks.Select(mark => (Kind.Color, mark)),
        ]);

        // Eleven columns by eleven rows, less the cells that fall outside the board's width. That
        // is at most 121 cells, and so at most 30 places for specials, at indices 1, 5, 9 and so
        // on up to 117.
        IEnumerable<Cell> cells = Enumerable.Range(0, 11)
            .SelectMany(y => Enumerable.Range(-5, 11).Select(x => new Cell(x, y)))
            .Where(cell => Board.IsWithinWidth(cell));
        List<BubbleDef> bubbles = [];
        foreach ((int index, Cell cell) in cells.Index())
        {
            (Kind kind, Tag tags) = index % 4 == 1 && specials.Count > 0 ? specials.Dequeue() : (Kind.Color, Tag.None);
            // Colours form patches three cells wide and two rows high. Cell (-5, 0) gives 0 % 8 +
            // 1 = 1, (-2, 0) gives 2, and (-5, 2) gives 3 % 8 + 1 = 4. Adding 5 keeps the dividend
            // from going negative, which keeps the result within 1 to 8.
            bubbles.Add(Def(kind, (byte)(((cell.x + 5) / 3 + cell.y / 2 * 3) % 8 + 1), tags));
            bubbles[^1].pos = cell;
        }

        return new() { bubbles = [.. bubbles], ballCount = 30, scores = [100, 200, 300], bubbleColors = [1, 2, 3, 4] };
    }

    /// <summary>
    /// A kind counts as playable when it has a builder. This decides both what MixedLevel may place
    /// and whether Show has CreateBubble construct the view.
    /// </summary>
    private static bool IsPlayable(Kind kind) => BubbleDefBuilder.GetBuilder(kind) != null;

    private static void Sheet(Gallery gallery, string name, IEnumerable<Sample> samples) =>
        ContactSheet.Take(gallery, name, samples, s_cellSize, s_grid, (sample, cell) =>
        {
            // The kinds of several cells have room only at the size of play, or less.
            if (sample.Def.prefabType is Kind.Slate or Kind.Animal_3 or Kind.Animal_7)
            {
                Show(sample, cell.AddChild("Small").Scaled(36));
            }
            else
            {
                Show(sample, cell.AddChild("Large").At(-34, 0).Scaled(kLargePixels));
                Show(sample, cell.AddChild("InPlay").At(54, 0).Scaled(kPlayPixels));
            }

            return sample.Caption;
        });

    private static void Show(Sample sample, Node parent)
    {
        // A sheet launches no level, so the factory may not exist yet; the first sample shown adds
        // it to the active scene.
        if (!BubbleFactory.instanceExists)
        {
            Scenes.Active.Root.AddNode(new BubbleFactory());
        }

        bool isPlayable = IsPlayable(sample.Def.prefabType);
        // Works on a clone, as most samples are shown twice and Dress may write to the view's
        // definition. Kinds without a builder are not constructed at this point.
        BubbleView view = BubbleFactory.Instance.CreateBubble(sample.Def.Clone(), parent, construct: isPlayable);
        sample.Dress?.Invoke(view);
        // Has to follow Dress, so that changes to the definition reach the picture. For a playable
        // kind this is the second construction.
        view.Construct();
    }

    private static BubbleDef Def(Kind kind, byte color = 0, Tag tags = Tag.None) =>
        new() { prefabType = kind, color = color, fragileColor = color, tags = tags };

    /// <summary>
    /// Takes a function rather than a sprite, so that listing the samples does not touch
    /// BubbleResource.
    /// </summary>
    private static Action<BubbleView> Layer(Func<Sprite> sprite, int order) =>
        view => view.Node.AddBubbleLayer("Mark", order).Sprite = sprite();

    private static IEnumerable<Sample> Colors()
    {
        byte[] colors = [.. BubbleDef.kValidColorIndex.Select(color => (byte)color)];
        // A second colour sits on a base three steps further on, wrapping after 8, so that the two
        // differ: 1 goes on 4, and 6 goes on (6 + 2) % 8 + 1 = 1.
        return
        [
            .. colors.Select(color => new Sample($"Colour {color}", Def(Kind.Color, color))),
            .. colors.Select(color => new Sample(
                $"Second colour {color}", Def(Kind.Color, (byte)((color + 2) % 8 + 1)), view =>
                    view.m_def.extraPigment = color)),
            .. colors.Select(color => new Sample($"Gem {color}", Def(Kind.GemCollect, color))),
            .. colors.Select(color => new Sample($"Chameleon {color}", Def(Kind.Chameleon, color))),
            .. colors.Select(color => new Sample($"Switch on {color}", Def(Kind.Switch), view =>
            {
                // Def sets no SwitchOff tag, so one found here was added during creation; taking
                // it off in Dress lets the last Construct show the switch on.
                view.m_def.color = color;
                view.m_def.RemoveTag(Tag.SwitchOff);
            })),
        ];
    }

    /// <summary>
    /// Starts with nearly the whole enum in colour 1, kinds without a builder included, so a new
    /// kind appears by itself. States and rotations do not, and need an entry of their own.
    /// </summary>
    private static IEnumerable<Sample> Kinds() =>
    [
        .. Enum.GetValues<Kind>().Except([Kind.None, Kind.BallReward]).Select(
            kind => new Sample($"{kind}", Def(kind, 1))),
        new("Ice, cracked", Def(Kind.Ice), view => view.m_def.fragile = 1),
        new("Modified, plus", Def(Kind.Modified), view => view.m_def.modifiedAddState = true),
        new("BlackHole, open", Def(Kind.BlackHole, tags: Tag.AutoSwitchAbsortState)),
        new("BlackHole, closed", Def(Kind.BlackHole, tags: Tag.AutoSwitchAbsortState),
            view => view.m_def.blackHoleCloseState = true),
        .. Turned(Kind.DirectionalLaser, 5),
        .. Turned(Kind.Slate, 2),
    ];

    /// <summary>
    /// Starts at 1 because Kinds already shows the unturned bubble: a last rotation of 5 adds five
    /// samples, 1 to 5.
    /// </summary>
    private static IEnumerable<Sample> Turned(Kind kind, int lastRotation) => Enumerable.Range(1, lastRotation)
        .Select(rotation => new Sample($"{kind} {rotation}", Def(kind), view => view.m_def.rotation = (byte)rotation));

    /// <summary>
    /// Webs, clouds and carried elves come from tags in the definition, while nails, ink and the
    /// frames are laid over a bubble without its tag. The frame counts are fixed numbers, since the
    /// sprite arrays are not read while listing: 6 shows frames 0 to 5, and a shorter array would
    /// throw when the sheet is drawn.
    /// </summary>
    private static IEnumerable<Sample> Marks() =>
    [
        new("Web", Def(Kind.Color, 1, Tag.SpiderWeb)),
        new("Web on ice", Def(Kind.Ice, tags: Tag.SpiderWeb)),
        new("Web on a bomb", Def(Kind.Bomb, tags: Tag.SpiderWeb)),
        new("Cloud", Def(Kind.Color, 1, Tag.Clouded)),
        new("Cloud and web", Def(Kind.Color, 1, Tag.Clouded | Tag.SpiderWeb)),
        new("Carried elf", Def(Kind.Color, 4, Tag.AttachedFireElf)),
        new("Carried elf", Def(Kind.Color, 6, Tag.AttachedFireElf)),
        new("Nail", Def(Kind.Color, 2), Layer(() => Resource.m_timboSprite, BubbleOrder.kNail)),
        new("Nail on iron", Def(Kind.Iron), Layer(() => Resource.m_timboSprite, BubbleOrder.kNail)),
        new("Cuttlefish", Def(Kind.Color, 3), view => BubbleFactory.Instance.GetCuttleFishView(view.Node)),
        new("Cuttlefish", Def(Kind.Color, 5), view => BubbleFactory.Instance.GetCuttleFishView(view.Node)),
        new("Ink", Def(Kind.Color, 3), Layer(() => Resource.m_cuttleFishInkSprite, BubbleOrder.kInk)),
        .. Frames("Colour change", 6, 4, () => Resource.m_chameleonSprites, BubbleOrder.kColorChange),
        .. Frames("Lid", 5, 1, () => Resource.m_blockerSprites, BubbleOrder.kLid),
        .. Frames("Wings", 8, 5, () => Resource.m_wingSprites, BubbleOrder.kWings),
    ];

    // The frames are looked up late, as each sheet is drawn in a game of its own.
    private static IEnumerable<Sample> Frames(
        string caption, int count, byte color, Func<Sprite[]> frames, int order) =>
        Enumerable.Range(0, count)
            .Select(
                frame => new Sample($"{caption} {frame}", Def(Kind.Color, color), Layer(() => frames()[frame], order)));
}
