namespace Morva;

/// <summary>Gives its theme to the kit's pieces that are built below its node.</summary>
public sealed class ThemeScope(Theme theme) : Component
{
    public Theme Theme => theme;
}
