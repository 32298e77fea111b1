namespace Morva;

/// <summary>An item paired with a picture of it.</summary>
public sealed class GameItemIcon
{
    public GameItem item;
    public Sprite icon;
}
