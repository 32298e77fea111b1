/*
 * Holds a bubble level's data and the asset that wraps it; GetLevelDef returns the held object
 * itself, so changes to it are shared.
 */
namespace Morva.BubbleGameNS;

public sealed class BubbleLevelDef : LevelDef
{
    public int ballCount;
}

public sealed class BubbleLevelDefScriptableObject : LevelDefBaseScriptableObject
{
    public BubbleLevelDef levelDef = new();

    public override LevelDef GetLevelDef() => levelDef;
}

public static class BubbleGameBoosters
{
    public enum Type { None, Bomb, Rainbow, Lightning, Fireball, SuperShooter, Add5Bubbles, FireElf }
}
