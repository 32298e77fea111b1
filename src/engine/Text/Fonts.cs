using SkiaSharp;

namespace Morva.Engine;

/// <summary>The interface face, and the system's faces for the characters that it lacks.</summary>
[ProcessWide]
public static class Fonts
{
    /// <summary>Text is measured and drawn at this size and then scaled, since world units make sizes tiny.</summary>
    internal const float kNominalSize = 64;

    private static readonly SKTypeface s_main =
        SKTypeface.FromStream(typeof(Fonts).Assembly.GetManifestResourceStream("interface.ttf"));

    private static readonly Dictionary<(SKTypeface, bool), SKFont> s_fonts = [];
    private static readonly Dictionary<(int, string), SKTypeface?> s_fallbacks = [];
    private static readonly Dictionary<(SKFont, char), (SKTextBlob? Glyph, float Advance)> s_letters = [];

    /// <summary>Whether some face can draw the character.</summary>
    public static bool CanDraw(int codePoint) => FaceFor(codePoint) != null;

    internal static SKFont FontFor(int codePoint, bool isHeavy) => FontOf(FaceFor(codePoint) ?? s_main, isHeavy);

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

    private static SKTypeface? FaceFor(int codePoint)
    {
        if (codePoint < 128 || FontOf(s_main, isHeavy: false).ContainsGlyph(codePoint))
        {
            return s_main;
        }

        // The language decides between the regional forms of a Chinese character.
        string language = (FontFace.Interface.Fallback ?? FontFace.Interface).Language;
        if (!s_fallbacks.TryGetValue((codePoint, language), out SKTypeface? face))
        {
            face = SKFontManager.Default.MatchCharacter(null, SKFontStyle.Bold, [language], codePoint);
            s_fallbacks[(codePoint, language)] = face;
        }

        return face;
    }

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
