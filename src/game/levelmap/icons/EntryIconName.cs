namespace Morva.LevelMapNS;

/// <summary>The icons that a tutorial tells apart.</summary>
public enum EntryIconName
{
    None = 0,
    Spin = 1,
    StarChest = 2,
    LevelChest = 3,
}
