namespace Morva.BubbleGameNS;

/// <summary>The catalogue's entry for one bubble level.</summary>
public sealed class BubbleLevelDefScriptableObject : LevelDefBaseScriptableObject
{
    public BubbleLevelDef levelDef = new();

    public override LevelDef GetLevelDef() => levelDef;
}
