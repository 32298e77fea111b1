namespace Morva;

/// <summary>The things a player can own.</summary>
public static class GameItemName
{
    /// <summary>The number is the item's index in the inventory, in its file and in cloud snapshots.</summary>
    public enum Name
    {
        None = 0,
        Coin = 1,
        Gem = 2,
        Lives = 3,
        UnlimitedLivesTime = 4,
        Bomb = 5,
        Rainbow = 6,
        Fireball = 7,
        Lightning = 8,
        Add5Bubbles = 9,
        SuperShooter = 10,
        FireElf = 11,
    }

    public const int firstIndex = (int)Name.Coin;

    public static readonly int LastIndex = (int)Enum.GetValues<Name>()[^1];

    public static Name IndexToName(int index) => (Name)index;

    public static int Value(Name name) => (int)name;
}
