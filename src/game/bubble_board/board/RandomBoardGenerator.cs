/*
 * Yields one bubble record per cell, row by row, from a picker whose entries are generator
 * methods: the picked method builds a record and the loop then fills in its position. The
 * generators share helpers that draw tags one after another, and an early tag can rule out a later
 * one, as a lid rules out a web. Colours come from the injected queue, so the generators that need
 * one are instance methods and the rest are static. The sequence is lazy, and walking it again
 * rolls the board anew.
 */
using Kind = Morva.BubbleGameNS.BubblePrefab.Type;
using Tag = Morva.BubbleGameNS.BubbleTagDef.Tag;

namespace Morva.BubbleGameNS;

/// <summary>Makes the records of a developer's test board: full rows that mix the kinds and flags at random.</summary>
public sealed class RandomBoardGenerator(ShootBubbleQueue colorQueue)
{
    private const int kRows = 31;
    private const int kHalfWidth = Board.kDefaultCellsInRow / 2;

    // A flag is given when a uniform draw exceeds its threshold.
    private const float kNailAbove = 0.98f;
    /// <summary>
    /// A higher threshold makes a rarer flag: 0.96 gives a lid to about 4 bubbles in 100.
    /// </summary>
    private const float kLidAbove = 0.96f;
    private const float kRareAbove = 0.95f;
    private const float kEvenOdds = 0.5f;

    /// <summary>
    /// These cells bypass the picker, which has no smoke entry, so smoke turns up nowhere else.
    /// </summary>
    private static readonly Cell[] s_smokeCells = [new(0, 5), new(0, 15)];

    public IEnumerable<BubbleDef> Generate()
    {
        var picker = CreatePicker();
        for (var y = 0; y < kRows; y++)
        {
            // Columns are centred on 0: with a half width of h, a long row runs from -h to h and
            // holds 2h + 1 cells, while a short row stops one earlier and holds 2h.
            for (var x = -kHalfWidth; x <= kHalfWidth - (HexGridExtension.IsLongRow(y) ? 0 : 1); x++)
            {
                var pos = new Cell(x, y);
                // What is picked is a method, and the last pair of brackets runs it, so a repeated
                // pick still gets a fresh record.
                var def = s_smokeCells.Contains(pos) ? GenerateSmokeBubble() : picker.PickWithIgnore([])();
                def.pos = pos;
                yield return def;
            }
        }
    }

    private static bool Draw(float threshold) => Rng.Value > threshold;

    /// <summary>
    /// Returns the outcome of the draw, so that a caller can make later tags depend on it.
    /// </summary>
    private static bool MaybeTag(BubbleDef def, Tag tag, float threshold)
    {
        var isGiven = Draw(threshold);
        def.AddTag(isGiven ? tag : Tag.None);
        return isGiven;
    }

    private static bool MaybeLid(BubbleDef def, float threshold)
    {
        var isGiven = MaybeTag(def, Tag.Blocker, threshold);
        // The second draw is made only for a bubble with a lid, so no record is closed without the
        // tag. At a threshold of 0.96, about 4% get a lid and 2% a closed one.
        def.blockerCloseState = isGiven && Draw(kEvenOdds);
        return isGiven;
    }

    /// <summary>
    /// A nail does not count, so a nailed bubble can still take a web, a lid or a fire elf.
    /// </summary>
    private static bool IsBare(BubbleDef def) => !def.HasAnyTag(~Tag.Timbo);

    /// <summary>
    /// Gives at most one of the two. About 10% get a web, and 20% of the other 90% get a lid, which
    /// makes 18%, half of them closed.
    /// </summary>
    private static void MaybeWebOrLid(BubbleDef def)
    {
        if (!MaybeTag(def, Tag.SpiderWeb, 0.9f))
        {
            MaybeLid(def, 0.8f);
        }
    }

    private static BubbleDef GenerateNailable(Kind kind)
    {
        var def = new BubbleDef { prefabType = kind };
        MaybeTag(def, Tag.Timbo, kNailAbove);
        return def;
    }

    /// <param name="cloudFirst">Whether the cloud is drawn before the nail rather than after it.</param>
    private static BubbleDef GenerateCoverable(
        Kind kind, float? cloudAbove = null, float? webAbove = kRareAbove, bool cloudFirst = false)
    {
        var def = new BubbleDef { prefabType = kind };
        // The lid is drawn first because its result decides, at the end, whether a web may be
        // drawn at all.
        var hasLid = MaybeLid(def, kLidAbove);
        if (cloudFirst && cloudAbove is { } earlyCloud)
        {
            MaybeTag(def, Tag.Clouded, earlyCloud);
        }

        MaybeTag(def, Tag.Timbo, kNailAbove);
        if (!cloudFirst && cloudAbove is { } cloudThreshold)
        {
            MaybeTag(def, Tag.Clouded, cloudThreshold);
        }

        // A null threshold means that the kind cannot have the flag, and no random number is spent
        // on it.
        if (!hasLid && webAbove is { } webThreshold)
        {
            MaybeTag(def, Tag.SpiderWeb, webThreshold);
        }

        return def;
    }

    private static BubbleDef GenerateWoodBubble() => GenerateCoverable(Kind.Wood);

    private static BubbleDef GenerateIceBubble() => GenerateCoverable(Kind.Ice);

    private static BubbleDef GenerateBombBubble() => GenerateCoverable(Kind.Bomb);

    private static BubbleDef GenerateSpiritBubble() => GenerateCoverable(Kind.Spirit);

    private static BubbleDef GenerateLittleRocketBubble() => GenerateCoverable(Kind.LittleSpirit);

    private static BubbleDef GenerateTintBombBubble() => GenerateCoverable(Kind.TintBomb);

    private static BubbleDef GenerateCloneBubble() => GenerateCoverable(Kind.ColorClone);

    private static BubbleDef GenerateLightningBubble() => GenerateCoverable(Kind.Lightning, cloudAbove: kEvenOdds);

    private static BubbleDef GenerateEmptyBubble() => GenerateCoverable(Kind.Empty, webAbove: null);

    private static BubbleDef GenerateVolcanoBubble() => GenerateNailable(Kind.Volcano);

    private static BubbleDef GenerateSmokeBubble() => GenerateNailable(Kind.Smoke);

    private static BubbleDef GenerateIronBubble() => new() { prefabType = Kind.Iron };

    private static BubbleDef GenerateSwitchBubble()
    {
        // Its value is never used: it is drawn only so that the draws after it stay in step with the table.
        _ = Draw(kEvenOdds);
        return new BubbleDef { prefabType = Kind.Switch };
    }

    private static BubbleDef GenerateDirectionalLaserBubble()
    {
        // The low web threshold makes webs the rule here: 85% of the 96% without a lid, or about
        // 82% in all.
        var def = GenerateCoverable(Kind.DirectionalLaser, cloudAbove: kEvenOdds, webAbove: 0.15f, cloudFirst: true);
        def.rotation = BubbleSystem.DirectionalLaserController.NextRotation();
        return def;
    }

    private static BubbleDef GenerateModifiedBubble()
    {
        var def = new BubbleDef { prefabType = Kind.Modified, modifiedAddState = Draw(kEvenOdds) };
        MaybeTag(def, Tag.Timbo, kNailAbove);
        return def;
    }

    private static BubbleDef GenerateBlackHoleBubble()
    {
        var def = new BubbleDef { prefabType = Kind.BlackHole };
        // Only a hole with the tag can start shut: half get the tag and half of those are shut, so
        // about a quarter of the holes.
        def.blackHoleCloseState = MaybeTag(def, Tag.AutoSwitchAbsortState, kEvenOdds) && Draw(kEvenOdds);
        return def;
    }

    private PseudoRandomData<Func<BubbleDef>> CreatePicker()
    {
        // The numbers below add up to 224.5, of which plain colour and wood hold 100 each. A new
        // generator has to be added here to appear on the board.
        var picker = new PseudoRandomData<Func<BubbleDef>>();
        picker.AddNumber(GenerateColorBubble, 100);
        picker.AddNumber(GenerateColorCollectBubble, 10);
        picker.AddNumber(GenerateWoodBubble, 100);
        picker.AddNumber(GenerateIceBubble, 1);
        picker.AddNumber(GenerateBombBubble, 1);
        picker.AddNumber(GenerateSpiritBubble, 1);
        picker.AddNumber(GenerateLittleRocketBubble, 1);
        picker.AddNumber(GenerateTintBombBubble, 1);
        picker.AddNumber(GenerateCloneBubble, 1);
        picker.AddNumber(GenerateLightningBubble, 1);
        picker.AddNumber(GenerateDirectionalLaserBubble, 1);
        picker.AddNumber(GenerateEmptyBubble, 1);
        picker.AddNumber(GenerateVolcanoBubble, 0.5f);
        picker.AddNumber(GenerateModifiedBubble, 1);
        picker.AddNumber(GenerateBlackHoleBubble, 1);
        picker.AddNumber(GenerateIronBubble, 1);
        picker.AddNumber(GenerateSwitchBubble, 2);
        return picker;
    }

    private byte NextColor(params byte[] ignore) =>
        colorQueue.NextOtherColor(filter: false, onlyVisualColor: false, ignore);

    private BubbleDef GenerateColorBubble()
    {
        var def = new BubbleDef { prefabType = Kind.Color, color = NextColor() };
        // The first colour is passed as one to ignore, so that the second pigment differs from it.
        def.extraPigment = Draw(kRareAbove) ? NextColor(def.color) : BubbleDef.kNoColorIndex;
        MaybeTag(def, Tag.Clouded, kRareAbove);
        MaybeTag(def, Tag.Timbo, kNailAbove);
        MaybeTag(def, Tag.Chameleon, kRareAbove);
        // The fire elf, web and lid exclude one another and need a bubble that is neither clouded
        // nor a chameleon. The second pigment is no tag and does not stand in their way.
        if (IsBare(def) && !MaybeTag(def, Tag.AttachedFireElf, kRareAbove))
        {
            MaybeWebOrLid(def);
        }

        return def;
    }

    private BubbleDef GenerateColorCollectBubble()
    {
        var def = new BubbleDef { prefabType = Kind.GemCollect, color = NextColor() };
        MaybeTag(def, Tag.Clouded, kRareAbove);
        MaybeTag(def, Tag.Timbo, kNailAbove);
        // A clouded gem gets neither web nor lid.
        if (IsBare(def))
        {
            MaybeWebOrLid(def);
        }

        return def;
    }
}
