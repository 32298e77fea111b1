using System.Text;
using System.Text.RegularExpressions;

namespace Morva.Tools;

/// <summary>Every text that the game shows of its own, with the language whose forms its letters are drawn in.</summary>
public static partial class TextLetters
{
    /// <summary>
    /// The terms in each language, each language's name in the list of languages, and the words written in the game's
    /// code, which are simplified Chinese, as the editor's are.
    /// </summary>
    public static IEnumerable<(string Language, string Text)> Texts()
    {
        foreach (Dictionary<string, string> texts in Translations.Terms.Values)
        {
            foreach ((string language, string text) in texts)
            {
                yield return (language, text);
            }
        }

        foreach ((string code, string name) in LanguageManager.Languages)
        {
            yield return (code, name);
        }

        foreach (string path in Directory.EnumerateFiles(Repository.PathOf("src/game"), "*.cs", SearchOption.AllDirectories))
        {
            foreach (string line in File.ReadLines(path).Where(line => !line.TrimStart().StartsWith("//")))
            {
                // The names of the languages are counted above, each in its own language.
                foreach (Match literal in Literal().Matches(line))
                {
                    if (!LanguageManager.Languages.Any(language => literal.Value == $"\"{language.Name}\""))
                    {
                        yield return ("zh-CN", literal.Value);
                    }
                }
            }
        }
    }

    /// <summary>The letters of the texts that the face of a language must draw, since the interface face lacks them.</summary>
    public static SortedSet<int> ForFaceOf(string language, Func<int, bool> isInInterfaceFace)
    {
        // A language without a face of its own borrows the first one's letters.
        bool isFirst = language == Fonts.LanguagesWithFaces[0];
        return
        [
            .. Texts()
                .Where(text => text.Language == language || (isFirst && !Fonts.LanguagesWithFaces.Contains(text.Language)))
                .SelectMany(text => text.Text.EnumerateRunes())
                .Select(rune => rune.Value)
                .Where(letter => letter >= 128 && !isInInterfaceFace(letter)),
        ];
    }

    public static string Show(int letter) => $"{new Rune(letter)} (U+{letter:X4})";

    [GeneratedRegex("""
        "(?:[^"\\]|\\.)*"
        """)]
    private static partial Regex Literal();
}
