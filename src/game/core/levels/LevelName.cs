namespace Morva;

/// <summary>Names a level by its group in the catalogue and its place in that group, both counted from 0.</summary>
public readonly record struct LevelName(int group, int index)
{
    public const int kMainGroup = 0;

    public static readonly LevelName InvalidLevelName = new(-1, -1);

    public bool IsValid() => index != -1 && group != -1;

    public bool IsMainGroup() => group == kMainGroup;

    public LevelName WithIndex(int newIndex) => new(group, newIndex);

    public override string ToString() => $"LevelName_{group}:{index}";
}
