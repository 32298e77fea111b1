/*
 * Brings a bubble definition into the state that its kind requires, by changing the given instance
 * in place. Each kind has a builder whose allowTag lists the tags it may carry and whose OnBuild
 * forces the fields and tags it must have. Most OnBuild methods go through the shared helpers:
 * MakeFragile and MakeIron both start with MakeColorless and then add their own fields. Fields
 * that no step writes keep the value they came with, which is how a level's own choices, such as a
 * laser's direction, survive.
 */
using Tag = Morva.BubbleGameNS.BubbleTagDef.Tag;

namespace Morva.BubbleGameNS;

// The builder of each kind.
public static partial class BubbleDefBuilder
{
    /// <summary>What nearly every kind may have: wings and a nail.</summary>
    private const Tag kMountable = Tag.Wing | Tag.Timbo;

    /// <summary>Those, and a web or a lid on top.</summary>
    private const Tag kCoverable = kMountable | Tag.SpiderWeb | Tag.Blocker;

    /// <summary>
    /// Keeps a coloured kind from ending up with no colour: 0 becomes 1, and 12 becomes 9. The last
    /// index, 9, passes unchanged, so the mark for a random colour in level data is kept.
    /// </summary>
    private static byte ClampColor(byte color) =>
        Math.Clamp(color, BubbleDef.kColorIndexStart, BubbleDef.kColorIndexLast);

    /// <summary>
    /// Touches only the tags and the main colour. A kind that must also lose its rotation or second
    /// colour has to reset those itself.
    /// </summary>
    private static void MakeColorless(BubbleDef def, Tag behaviour = Tag.None)
    {
        def.AddTag(behaviour);
        def.color = BubbleDef.kNoColorIndex;
    }

    /// <summary>
    /// Sets the hits afresh, so running it on a worn bubble restores its full count. It also wipes
    /// fragileColor, which lets any colour wear the bubble down; a kind that needs a certain colour
    /// can't use it.
    /// </summary>
    private static void MakeFragile(BubbleDef def, byte hits, Tag behaviour = Tag.None)
    {
        MakeColorless(def, behaviour);
        def.fragile = hits;
        def.fragileColor = BubbleDef.kNoColorIndex;
    }

    /// <summary>
    /// Iron has no hit count here; what protects it is the closed state, which keeps matches and
    /// effects away.
    /// </summary>
    private static void MakeIron(BubbleDef def)
    {
        MakeColorless(def);
        def.blockerCloseState = true;
        def.rotation = 0;
    }

    public sealed class ColorBubbleBuilder : Builder<ColorBubbleBuilder>
    {
        public override Tag allowTag => kCoverable | Tag.Clouded | Tag.AttachedFireElf | Tag.Chameleon | Tag.Cuttlefish;

        /// <summary>
        /// The second colour is left alone, so a plain bubble may match two colours.
        /// </summary>
        protected override void OnBuild(BubbleDef def) => def.color = ClampColor(def.color);
    }

    public sealed class GemBubbleBuilder : Builder<GemBubbleBuilder>
    {
        public override Tag allowTag => kCoverable | Tag.Clouded | Tag.AttachedGem;

        protected override void OnBuild(BubbleDef def)
        {
            def.AddTag(Tag.AttachedGem);
            def.color = ClampColor(def.color);
            // With no second colour, a gem bubble matches by its main colour only.
            def.extraPigment = 0;
            def.rotation = 0;
        }
    }

    public sealed class CloneBubbleBuilder : Builder<CloneBubbleBuilder>
    {
        public override Tag allowTag => kCoverable | Tag.ColorClone;

        protected override void OnBuild(BubbleDef def)
        {
            MakeColorless(def, Tag.ColorClone);
            def.rotation = 0;
        }
    }

    public sealed class EmptyBubbleBuilder : Builder<EmptyBubbleBuilder>
    {
        public override Tag allowTag => kMountable | Tag.Blocker | Tag.Penetrable;

        protected override void OnBuild(BubbleDef def)
        {
            // The Penetrable tag is what BubbleDef.IsPenetrable looks for, so it is forced here
            // and doesn't depend on the level data.
            MakeFragile(def, hits: 1, Tag.Penetrable);
            def.rotation = 0;
        }
    }

    public sealed class WoodBubbleBuilder : Builder<WoodBubbleBuilder>
    {
        public override Tag allowTag => kCoverable | Tag.Clouded;

        protected override void OnBuild(BubbleDef def)
        {
            MakeFragile(def, hits: 1);
            def.rotation = 0;
        }
    }

    public sealed class ChameleonBubbleBuilder : Builder<ChameleonBubbleBuilder>
    {
        public override Tag allowTag => kCoverable | Tag.Clouded;

        protected override void OnBuild(BubbleDef def)
        {
            // MakeFragile would set fragileColor to 0 before the clamp below, and every chameleon
            // would then come out with colour 1. The hit count is therefore set by hand, and a
            // stored 4 stays 4.
            MakeColorless(def);
            def.fragile = 1;
            def.fragileColor = ClampColor(def.fragileColor);
            def.rotation = 0;
        }
    }

    public sealed class IronBubbleBuilder : Builder<IronBubbleBuilder>
    {
        public override Tag allowTag => kMountable;

        protected override void OnBuild(BubbleDef def) => MakeIron(def);
    }

    /// <summary>
    /// Builds the same state as the other iron kinds; a change to MakeIron reaches all three.
    /// </summary>
    public sealed class Iron2BubbleBuilder : Builder<Iron2BubbleBuilder>
    {
        public override Tag allowTag => kMountable;

        protected override void OnBuild(BubbleDef def) => MakeIron(def);
    }

    public sealed class Iron3BubbleBuilder : Builder<Iron3BubbleBuilder>
    {
        public override Tag allowTag => kMountable;

        protected override void OnBuild(BubbleDef def) => MakeIron(def);
    }

    /// <summary>
    /// Takes no optional tags at all, not even the wings and nail that most kinds allow.
    /// </summary>
    public sealed class SlateBubbleBuilder : Builder<SlateBubbleBuilder>
    {
        public override Tag allowTag => Tag.None;

        protected override void OnBuild(BubbleDef def)
        {
            MakeColorless(def);
            // The footprint isn't stored with the level, so it has to be set on each build.
            def.patternType = BubblePattern.Type.Flat3;
            def.blockerCloseState = true;
            // Wraps the lie into the range 0 to kFlat3Rotations - 1, so that a larger stored step
            // still names one of the shape's distinct lies.
            def.rotation %= BubblePattern.kFlat3Rotations;
        }
    }

    public sealed class WheelBubbleBuilder : Builder<WheelBubbleBuilder>
    {
        public override Tag allowTag => Tag.SpiderWeb | Tag.Blocker | Tag.MoveAround;

        protected override void OnBuild(BubbleDef def) => MakeFragile(def, hits: 1, Tag.MoveAround);
    }

    public sealed class DirectionalLaserBubbleBuilder : Builder<DirectionalLaserBubbleBuilder>
    {
        public override Tag allowTag => kCoverable | Tag.Clouded | Tag.DirectionalLaser;

        /// <summary>
        /// Rotation is kept on purpose, as it holds the direction in which the laser fires.
        /// </summary>
        protected override void OnBuild(BubbleDef def) => MakeColorless(def, Tag.DirectionalLaser);
    }

    public sealed class LightningBubbleBuilder : Builder<LightningBubbleBuilder>
    {
        /// <summary>
        /// Booster is allowed but not added below, so a lightning bubble has that tag only if its
        /// definition already brought it.
        /// </summary>
        public override Tag allowTag => kCoverable | Tag.Clouded | Tag.Booster | Tag.Lightning;

        protected override void OnBuild(BubbleDef def) => MakeColorless(def, Tag.Lightning);
    }

    public sealed class BombBubbleBuilder : Builder<BombBubbleBuilder>
    {
        public override Tag allowTag => kCoverable | Tag.Bomb;

        protected override void OnBuild(BubbleDef def) => MakeColorless(def, Tag.Bomb);
    }

    public sealed class TintBombBubbleBuilder : Builder<TintBombBubbleBuilder>
    {
        public override Tag allowTag => kCoverable | Tag.TintBomb;

        protected override void OnBuild(BubbleDef def) => MakeColorless(def, Tag.TintBomb);
    }

    public sealed class ModifiedBubbleBuilder : Builder<ModifiedBubbleBuilder>
    {
        public override Tag allowTag => kMountable | Tag.Blocker | Tag.Modified;

        /// <summary>
        /// Leaves modifiedAddState as given, since that flag decides whether the bubble gives a
        /// shot or takes one.
        /// </summary>
        protected override void OnBuild(BubbleDef def) => MakeColorless(def, Tag.Modified);
    }

    public sealed class BlackHoleBubbleBuilder : Builder<BlackHoleBubbleBuilder>
    {
        /// <summary>
        /// AutoSwitchAbsortState is optional: OnBuild adds Absort alone, so the switching tag has
        /// to come with the definition.
        /// </summary>
        public override Tag allowTag => kMountable | Tag.Blocker | Tag.Absort | Tag.AutoSwitchAbsortState;

        protected override void OnBuild(BubbleDef def) => MakeColorless(def, Tag.Absort);
    }

    public sealed class IceBubbleBuilder : Builder<IceBubbleBuilder>
    {
        public override Tag allowTag => kCoverable;

        /// <summary>
        /// Two hits of any colour are needed: the count goes from 2 to 1 to 0.
        /// </summary>
        protected override void OnBuild(BubbleDef def) => MakeFragile(def, hits: 2);
    }

    public sealed class LittleSpiritBubbleBuilder : Builder<LittleSpiritBubbleBuilder>
    {
        public override Tag allowTag => kCoverable | Tag.LittleSpirit;

        protected override void OnBuild(BubbleDef def) => MakeColorless(def, Tag.LittleSpirit);
    }

    public sealed class SpiritBubbleBuilder : Builder<SpiritBubbleBuilder>
    {
        public override Tag allowTag => kCoverable | Tag.FireElf;

        protected override void OnBuild(BubbleDef def) => MakeColorless(def, Tag.FireElf);
    }

    /// <summary>
    /// Adds Booster itself, as the rainbow and big bomb kinds do. These three allow wings but no
    /// nail, web or lid, which is why they name Tag.Wing and not kMountable.
    /// </summary>
    public sealed class FireBallBubbleBuilder : Builder<FireBallBubbleBuilder>
    {
        public override Tag allowTag => Tag.Wing | Tag.Booster | Tag.FireBall;

        protected override void OnBuild(BubbleDef def) => MakeColorless(def, Tag.Booster | Tag.FireBall);
    }

    public sealed class RainbowBubbleBuilder : Builder<RainbowBubbleBuilder>
    {
        public override Tag allowTag => Tag.Wing | Tag.Booster | Tag.MatchAllColor;

        protected override void OnBuild(BubbleDef def) => MakeColorless(def, Tag.Booster | Tag.MatchAllColor);
    }

    public sealed class BigBombBubbleBuilder : Builder<BigBombBubbleBuilder>
    {
        public override Tag allowTag => Tag.Wing | Tag.Booster | Tag.BigBomb;

        protected override void OnBuild(BubbleDef def) => MakeColorless(def, Tag.Booster | Tag.BigBomb);
    }

    public sealed class SwitchBubbleBuilder : Builder<SwitchBubbleBuilder>
    {
        public override Tag allowTag => kCoverable | Tag.Switch | Tag.SwitchOff;

        /// <summary>
        /// Both tags go on together, so a freshly built switch is in its off state.
        /// </summary>
        protected override void OnBuild(BubbleDef def) => MakeColorless(def, Tag.Switch | Tag.SwitchOff);
    }

    public sealed class VolcanoBubbleBuilder : Builder<VolcanoBubbleBuilder>
    {
        /// <summary>
        /// Spells out the web because kCoverable would let in the lid as well; the smoke and random
        /// booster kinds do the same.
        /// </summary>
        public override Tag allowTag => kMountable | Tag.SpiderWeb | Tag.Volcano;

        protected override void OnBuild(BubbleDef def) => MakeColorless(def, Tag.Volcano);
    }

    public sealed class SmokeBubbleBuilder : Builder<SmokeBubbleBuilder>
    {
        public override Tag allowTag => kMountable | Tag.SpiderWeb | Tag.Smoke;

        /// <summary>
        /// One hit is enough. Whether the cloud starts hidden is left to smokeCloseState, which the
        /// build doesn't touch.
        /// </summary>
        protected override void OnBuild(BubbleDef def) => MakeFragile(def, hits: 1, Tag.Smoke);
    }

    public sealed class RandomBoosterBuilder : Builder<RandomBoosterBuilder>
    {
        public override Tag allowTag => kMountable | Tag.SpiderWeb;

        protected override void OnBuild(BubbleDef def) => MakeFragile(def, hits: 1, Tag.RandomBooster);
    }
}
