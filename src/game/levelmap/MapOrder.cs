namespace Morva.LevelMapNS;

/// <summary>
/// The drawing orders of the map. Its popups start at 50, and a tutorial's mask lies just below them.
/// </summary>
public static class MapOrder
{
    public const string kLayer = "UI";
    public const int kDisplay = 5;
    public const int kFlights = 10;
    public const int kScreens = 50;
    public const int kChest = 100;
}
