namespace Morva.Tools;

/// <summary>A group of the gallery's pictures. Every class that implements this is found and drawn.</summary>
public interface IGalleryPages
{
    void Draw(Gallery gallery);
}
