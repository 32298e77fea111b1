namespace Morva;

/// <summary>An image that remembers which art it shows, so that it can be painted in another theme.</summary>
public sealed class ThemedImage(string art) : Image
{
    public Sprite PaintedIn(Theme theme) => theme.Paint(art);
}
