namespace Morva.Tools;

/// <summary>A group of the gallery's pictures. Every class that implements this is found and drawn.</summary>
public interface IGalleryPages
{
    /// <summary>
    /// The names of the pictures that <see cref="Draw"/> takes, known without drawing anything; the gallery fails on a
    /// picture that is taken but not listed here, and on one that is listed but not taken.
    /// </summary>
    IEnumerable<string> Pages { get; }

    void Draw(Gallery gallery);
}
