namespace Morva.Engine;

public enum CanvasMode
{
    /// <summary>
    /// Covers the screen and measures in reference pixels; the canvas places and scales its own node.
    /// </summary>
    Screen,

    /// <summary>
    /// Stays where its node is put: in the world, or inside another canvas to sort or take input apart.
    /// </summary>
    World,
}
