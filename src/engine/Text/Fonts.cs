using SkiaSharp;

namespace Morva.Engine;

/// <summary>
/// The game's own faces: the interface face, and for Chinese, Japanese and Korean a face of the letters that their texts
/// use, in the forms of their region. The system's faces serve only text that a player typed.
/// </summary>
[ProcessWide]
public static class Fonts
{
    /// <summary>Text is measured and drawn at this size and then scaled, since world units make sizes tiny.</summary>
    internal const float kNominalSize = 64;

    /// <summary>
    /// The languages that have a face of their own, in the order in which those faces are asked for a letter that the
    /// language of the text has none for. Simplified Chinese comes first, as the editor's own words are written in it.
    /// </summary>
    public static readonly IReadOnlyList<string> LanguagesWithFaces = ["zh-CN", "zh-TW", "ja", "ko"];

    private static readonly SKTypeface s_main = Load("interface.ttf");
    private static readonly SKTypeface?[] s_faces = new SKTypeface?[LanguagesWithFaces.Count];

    private static readonly Dictionary<(SKTypeface, bool), SKFont> s_fonts = [];
    private static readonly Dictionary<(int, string), SKTypeface?> s_systemFaces = [];
    private static readonly HashSet<int> s_undrawable = [];
    private static readonly Dictionary<(SKFont, char), (SKTextBlob? Glyph, float Advance)> s_letters = [];

    /// <summary>
    /// Whether the game's own faces can draw the character: in the forms of the language, if one is given. A language
    /// without a face of its own takes its letters from any.
    /// </summary>
    public static bool CanDraw(int codePoint, string? language = null)
    {
        int own = language == null ? -1 : IndexOf(language);
        return GameFaceFor(codePoint, language ?? "") is { } face && (own < 0 || face == s_main || face == Face(own));
    }

    /// <summary>
    /// The font for a character of a text in a language. Only what a player typed may fall back on the system's faces.
    /// A character that no face has is logged once, and drawn as the interface face's box.
    /// </summary>
    internal static SKFont FontFor(int codePoint, bool isHeavy, string language, bool mayUseSystem)
    {
        SKTypeface? face = GameFaceFor(codePoint, language) ?? (mayUseSystem ? SystemFaceFor(codePoint, language) : null);
        if (face == null && s_undrawable.Add(codePoint))
        {
            Log.Warning($"No face draws the letter U+{codePoint:X4}.");
        }

        return FontOf(face ?? s_main, isHeavy);
    }

    internal static bool IsInterfaceFace(SKFont font) => font.Typeface == s_main;

    /// <summary>
    /// The glyph of a letter of the Latin alphabet, ready to draw, and how far it moves the pen at the nominal size.
    /// Text in those letters is drawn one glyph at a time, so that a number never seen before makes no new glyphs.
    /// </summary>
    internal static (SKTextBlob? Glyph, float Advance) Letter(SKFont font, char letter)
    {
        lock (s_letters)
        {
            if (!s_letters.TryGetValue((font, letter), out (SKTextBlob? Glyph, float Advance) known))
            {
                ReadOnlySpan<char> text = [letter];
                s_letters[(font, letter)] = known = (SKTextBlob.Create(text, font), font.MeasureText(text));
            }

            return known;
        }
    }

    private static SKTypeface? GameFaceFor(int codePoint, string language)
    {
        if (codePoint < 128 || Has(s_main, codePoint))
        {
            return s_main;
        }

        int own = IndexOf(language);
        if (own >= 0 && Has(Face(own), codePoint))
        {
            return Face(own);
        }

        for (int i = 0; i < s_faces.Length; i++)
        {
            if (i != own && Has(Face(i), codePoint))
            {
                return Face(i);
            }
        }

        return null;
    }

    // The language decides between the regional forms of a Chinese character.
    private static SKTypeface? SystemFaceFor(int codePoint, string language)
    {
        if (!s_systemFaces.TryGetValue((codePoint, language), out SKTypeface? face))
        {
            face = SKFontManager.Default.MatchCharacter(null, SKFontStyle.Bold, [language], codePoint);
            s_systemFaces[(codePoint, language)] = face;
        }

        return face;
    }

    private static int IndexOf(string language)
    {
        for (int i = 0; i < LanguagesWithFaces.Count; i++)
        {
            if (LanguagesWithFaces[i] == language)
            {
                return i;
            }
        }

        return -1;
    }

    // A face is read when a text first needs it, so that a player who reads only English never loads the others.
    private static SKTypeface Face(int index) => s_faces[index] ??= Load($"faces/{LanguagesWithFaces[index]}.otf");

    private static SKTypeface Load(string resource) =>
        typeof(Fonts).Assembly.GetManifestResourceStream(resource) is { } stream
            && SKTypeface.FromStream(stream) is { } face
            ? face
            : throw new ContentException($"The face {resource} is missing from the engine or damaged.");

    private static bool Has(SKTypeface face, int codePoint) => FontOf(face, isHeavy: false).ContainsGlyph(codePoint);

    private static SKFont FontOf(SKTypeface face, bool isHeavy)
    {
        if (!s_fonts.TryGetValue((face, isHeavy), out SKFont? font))
        {
            s_fonts[(face, isHeavy)] = font = new SKFont(face, kNominalSize)
            {
                Embolden = isHeavy || !face.IsBold,
                Hinting = SKFontHinting.None,
                LinearMetrics = true,
                Subpixel = true,
            };
        }

        return font;
    }
}
