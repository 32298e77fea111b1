namespace Morva.LevelMapNS;

/// <summary>
/// The drawing orders of the map. Its popups start at 50, and a tutorial's mask lies just below them.
/// </summary>
public static class MapOrder
{
    // In the world, clouds pass over the landscape but under the level buttons.
    public const int kLandscape = -2;
    public const int kClouds = -1;

    public const string kLayer = "UI";
    public const int kDisplay = 5;
    public const int kFlights = 10;
    public const int kScreens = 50;
    public const int kChest = 100;
}
