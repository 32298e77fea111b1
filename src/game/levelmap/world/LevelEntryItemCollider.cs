namespace Morva.LevelMapNS;

/// <summary>Stands for a level. It reaches past the tallest button, so that none appears inside the view.</summary>
public sealed class LevelEntryItemCollider() : ItemCollider(radius: 0.9f)
{
    public static LevelEntryItemCollider Create() => new Node("Level").Add<LevelEntryItemCollider>();
}
