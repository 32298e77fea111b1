namespace Morva;

/// <summary>An item's count by name, as a cloud snapshot holds it.</summary>
public sealed class GameItemValue2
{
    public GameItemName.Name name;
    public int value;
    public float time;
}
