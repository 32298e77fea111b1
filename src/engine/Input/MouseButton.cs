/*
 * The values index the router's presses and the bits of held buttons.
 */
namespace Morva.Engine;

public enum MouseButton
{
    Left,
    Right,
    Middle,
}
