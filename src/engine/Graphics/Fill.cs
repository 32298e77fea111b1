namespace Morva.Engine;

/// <summary>The direction in which an image is uncovered as its fill amount grows.</summary>
public enum Fill
{
    Rightward,
    Leftward,
    Upward,
    Downward,
    Clockwise,
    CounterClockwise,
}
