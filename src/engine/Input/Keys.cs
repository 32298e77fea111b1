namespace Morva.Engine;

/// <summary>The keys that the game tells apart. Characters arrive as text.</summary>
public enum Keys
{
    Escape,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    LeftShift,
    LeftControl,
    A,
    C,
    V,
    X,
}
