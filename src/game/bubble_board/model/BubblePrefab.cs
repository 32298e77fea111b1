/*
 * Names each bubble kind by a fixed byte, by which BubbleDefBuilder picks the builder that
 * normalises a record.
 */
namespace Morva.BubbleGameNS;

/// <summary>The kinds of bubble. Level files store their numbers.</summary>
public static class BubblePrefab
{
    public enum Type : byte
    {
        None = 0,
        Color = 1,
        BallReward = 2,
        Animal_1 = 3,
        Animal_3 = 4,
        Animal_7 = 5,
        Empty = 6,
        Wood = 7,
        Iron = 8,
        DirectionalLaser = 9,
        Lightning = 10,
        Bomb = 11,
        ColorClone = 12,
        TintBomb = 13,
        Modified = 14,
        BlackHole = 15,
        Ice = 16,
        LittleSpirit = 17,
        Spirit = 18,
        FireBall = 19,
        Rainbow = 20,
        BigBomb = 21,
        Switch = 22,
        Volcano = 23,
        Smoke = 24,
        GemCollect = 25,
        Slate = 26,
        Iron2 = 27,
        Iron3 = 28,
        Wheel = 29,
        RandomBooster = 30,
        Chameleon = 31,
    }

    /// <summary>
    /// Taken from the enum, so now 31. IsPlayable turns away larger bytes before GetBuilder, which
    /// throws on unknown numbers; a gap in the numbering would slip past this bound.
    /// </summary>
    public static readonly byte LastIndex = (byte)Enum.GetValues<Type>().Max();
}
