namespace Morva.Engine;

/// <summary>A typeface, known by the language that it is drawn for.</summary>
public sealed class FontFace(string language)
{
    /// <summary>The face of all text.</summary>
    public static FontFace Interface { get; } = new(Translations.kDefaultLanguage);

    public string Language => language;

    /// <summary>
    /// The face that is asked first for a character that this one lacks, which gives the letters the forms of its
    /// language; then any of the game's faces may serve.
    /// </summary>
    public FontFace? Fallback { get; set; }
}
