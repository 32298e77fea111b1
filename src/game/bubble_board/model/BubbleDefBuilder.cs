using Kind = Morva.BubbleGameNS.BubblePrefab.Type;
using Tag = Morva.BubbleGameNS.BubbleTagDef.Tag;

namespace Morva.BubbleGameNS;

/// <summary>
/// Normalises a <see cref="BubbleDef"/> for its kind: drops the flags and states that the kind cannot have, and derives
/// the fields that are never stored. Every record passes through here before it is played or edited.
/// </summary>
public static partial class BubbleDefBuilder
{
    /// <exception cref="ArgumentException">The kind cannot be put into play.</exception>
    public static void Build(BubbleDef def)
    {
        var builder = GetBuilder(def.prefabType)
            ?? throw new ArgumentException($"A bubble of kind {def.prefabType} cannot be played.", nameof(def));
        builder.BuildDef(def);
    }

    /// <summary>
    /// The record that a view of a kind shows once it is given one: a new record is made one of the kind and
    /// normalised; with none, or the present one, the present record stays as it is but for its kind.
    /// </summary>
    public static BubbleDef Adopt(BubbleDef present, BubbleDef? given, Kind kind)
    {
        var shown = given ?? present;
        shown.prefabType = kind;
        if (given != null && given != present)
        {
            Build(shown);
        }

        return shown;
    }

    /// <summary>
    /// Whether a kind can be put into play. Unlike <see cref="GetBuilder"/>, this answers for any number that a file
    /// may hold, and not only for the kinds there are.
    /// </summary>
    public static bool IsPlayable(Kind type) => (byte)type <= BubblePrefab.LastIndex && GetBuilder(type) != null;

    /// <summary>The shared builder of a kind, or none for the kinds that are never played.</summary>
    public static Builder? GetBuilder(Kind type) => type switch
    {
        Kind.None or Kind.BallReward or Kind.Animal_1 or Kind.Animal_3 or Kind.Animal_7 => null,
        Kind.Color => ColorBubbleBuilder.Instance,
        Kind.GemCollect => GemBubbleBuilder.Instance,
        Kind.ColorClone => CloneBubbleBuilder.Instance,
        Kind.Empty => EmptyBubbleBuilder.Instance,
        Kind.Wood => WoodBubbleBuilder.Instance,
        Kind.Chameleon => ChameleonBubbleBuilder.Instance,
        Kind.Iron => IronBubbleBuilder.Instance,
        Kind.Iron2 => Iron2BubbleBuilder.Instance,
        Kind.Iron3 => Iron3BubbleBuilder.Instance,
        Kind.Slate => SlateBubbleBuilder.Instance,
        Kind.Wheel => WheelBubbleBuilder.Instance,
        Kind.DirectionalLaser => DirectionalLaserBubbleBuilder.Instance,
        Kind.Lightning => LightningBubbleBuilder.Instance,
        Kind.Bomb => BombBubbleBuilder.Instance,
        Kind.TintBomb => TintBombBubbleBuilder.Instance,
        Kind.Modified => ModifiedBubbleBuilder.Instance,
        Kind.BlackHole => BlackHoleBubbleBuilder.Instance,
        Kind.Ice => IceBubbleBuilder.Instance,
        Kind.LittleSpirit => LittleSpiritBubbleBuilder.Instance,
        Kind.Spirit => SpiritBubbleBuilder.Instance,
        Kind.FireBall => FireBallBubbleBuilder.Instance,
        Kind.Rainbow => RainbowBubbleBuilder.Instance,
        Kind.BigBomb => BigBombBubbleBuilder.Instance,
        Kind.Switch => SwitchBubbleBuilder.Instance,
        Kind.Volcano => VolcanoBubbleBuilder.Instance,
        Kind.Smoke => SmokeBubbleBuilder.Instance,
        Kind.RandomBooster => RandomBoosterBuilder.Instance,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
    };

    /// <summary>The steps that all kinds share, around the settings of one.</summary>
    public abstract class Builder
    {
        /// <summary>The flags that a bubble of this kind keeps.</summary>
        public abstract Tag allowTag { get; }

        public void BuildDef(BubbleDef def)
        {
            def.tags &= allowTag;
            def.patternType = BubblePattern.Type.One;
            def.fragile = 0;
            def.blockerCloseState &= def.HasAnyTag(Tag.Blocker);
            def.modifiedAddState &= allowTag.HasAnyTag(Tag.Modified);
            def.blackHoleCloseState &= allowTag.HasAnyTag(Tag.Absort);
            def.color = Math.Min(def.color, BubbleDef.kColorIndexLast);

            OnBuild(def);

            if (def.fragile == 0)
            {
                def.fragileColor = BubbleDef.kNoColorIndex;
            }
        }

        protected abstract void OnBuild(BubbleDef def);
    }

    /// <summary>Gives each builder its one instance.</summary>
    public abstract class Builder<T> : Builder
        where T : Builder<T>, new()
    {
        public static T Instance { get; } = new();
    }
}
