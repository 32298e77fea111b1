namespace Morva.Engine;

/// <summary>A graphic or control that is on screen, and its bounds in screen pixels.</summary>
public readonly record struct OnScreen(Component Source, Rect Bounds);
