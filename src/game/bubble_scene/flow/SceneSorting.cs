namespace Morva.BubbleGameNS;

/// <summary>
/// Where the pieces of the bubble game's scene are drawn, relative to the board on the default layer.
/// </summary>
public static class SceneSorting
{
    public const string kScenery = "Background";
    public const string kAboveBoard = "Foreground";

    /// <summary>On the default layer: behind the bubbles, the shot in flight included.</summary>
    public const int kTurret = -10;

    // Orders on the layer above the board.
    public const int kAimGuide = -10;
    public const int kDisplay = 50;
    public const int kHints = 80;

    public static DrawGroup AimGuideGroup() => new() { SortingLayer = kAboveBoard, SortingOrder = kAimGuide };
}
