namespace Morva.BubbleGameNS;

/// <summary>The boosters of a level, and how they map to bubbles and to inventory items.</summary>
public static class BubbleGameBoosters
{
    public enum Type
    {
        None = 0,

        // Shot during play.
        Bomb = 1,
        Rainbow = 2,
        Lightning = 3,
        Fireball = 4,

        // Chosen before the level.
        SuperShooter = 5,
        Add5Bubbles = 6,
        FireElf = 7,
    }

    public const int FirstIndex = (int)Type.Bomb;
    public const int LastIndex = (int)Type.FireElf;

    public static int Value(this Type type) => (int)type;

    public static Type IndexToType(int index) => (Type)index;

    public static Type GetBoosterTypeFromBubbleDef(BubbleDef def) => def.prefabType switch
    {
        BubblePrefab.Type.BigBomb => Type.Bomb,
        BubblePrefab.Type.Rainbow => Type.Rainbow,
        BubblePrefab.Type.Lightning => Type.Lightning,
        BubblePrefab.Type.FireBall => Type.Fireball,
        _ => Type.None,
    };

    /// <summary>The item of a booster that is shot during play; none for the others.</summary>
    public static GameItemName.Name GetGameItemNameFromType(Type type) => type switch
    {
        Type.Bomb => GameItemName.Name.Bomb,
        Type.Rainbow => GameItemName.Name.Rainbow,
        Type.Lightning => GameItemName.Name.Lightning,
        Type.Fireball => GameItemName.Name.Fireball,
        _ => GameItemName.Name.None,
    };
}
