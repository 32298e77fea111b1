namespace Morva.BubbleGameNS;

/// <summary>The behaviour flags of a bubble. Level files store their bits.</summary>
public readonly struct BubbleTagDef
{
    [Flags]
    public enum Tag
    {
        None = 0,
        Bomb = 0x1,

        /// <summary>A black hole: swallows the shot that lands beside it while open.</summary>
        Absort = 0x2,

        /// <summary>A wheel: turns its neighbours round it after every turn.</summary>
        MoveAround = 0x4,
        Lightning = 0x8,
        MatchAllColor = 0x10,

        /// <summary>Flies to another cell instead of dropping.</summary>
        Wing = 0x20,

        /// <summary>The black hole opens and closes every turn.</summary>
        AutoSwitchAbsortState = 0x40,
        Clouded = 0x80,
        LittleSpirit = 0x100,

        /// <summary>Shots pass through the bubble and burst it on their way.</summary>
        Penetrable = 0x200,
        AttachedFireElf = 0x400,

        /// <summary>Takes a new colour every turn.</summary>
        Chameleon = 0x800,
        SpiderWeb = 0x1000,
        DirectionalLaser = 0x2000,
        ColorClone = 0x4000,
        Booster = 0x8000,

        /// <summary>Nailed in place: holds up its group as the roof does.</summary>
        Timbo = 0x10000,

        /// <summary>Has a lid that opens and closes every turn.</summary>
        Blocker = 0x20000,
        TintBomb = 0x40000,

        /// <summary>Gives or takes a shot when it bursts.</summary>
        Modified = 0x80000,
        FireElf = 0x100000,
        BigBomb = 0x200000,
        FireBall = 0x400000,
        Switch = 0x800000,
        SwitchOff = 0x1000000,
        Volcano = 0x2000000,
        Smoke = 0x4000000,
        AttachedGem = 0x8000000,
        RandomBooster = 0x10000000,
        AttachedCollectable = 0x20000000,
        Cuttlefish = 0x40000000,
    }

    public const Tag kAttachmentTag = Tag.AttachedFireElf | Tag.AttachedGem | Tag.AttachedCollectable;
    public const Tag kCollectableItemAttachmentTag = Tag.AttachedCollectable;

    /// <summary>The effect bubbles, which area effects and spirits treat like colour bubbles.</summary>
    public const Tag kEffectTag = Tag.Bomb | Tag.Lightning | Tag.LittleSpirit | Tag.DirectionalLaser | Tag.TintBomb
        | Tag.Modified | Tag.FireElf;
}
