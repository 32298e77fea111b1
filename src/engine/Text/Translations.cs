namespace Morva.Engine;

/// <summary>
/// The terms of content/text in every language. A file holds blocks of a "[Term]" line followed by "code = text" lines;
/// "\n" is a line break, and a line that begins with "#" is a comment.
/// </summary>
public static class Translations
{
    public const string kDefaultLanguage = "en";

    [ProcessWide]
    private static readonly Dictionary<string, Dictionary<string, Dictionary<string, string>>> s_tablesByRoot = [];

    private static Dictionary<string, Dictionary<string, string>>? s_terms;
    private static string s_language = kDefaultLanguage;

    public static event Action? LanguageChanged;

    public static string Language
    {
        get => s_language;
        set
        {
            if (s_language != value)
            {
                s_language = value;
                LanguageChanged?.Invoke();
            }
        }
    }

    /// <summary>Each term's texts by language code.</summary>
    public static IReadOnlyDictionary<string, Dictionary<string, string>> Terms => s_terms ??= ReadTables();

    /// <summary>Reads the tables unless that is done.</summary>
    public static void Load() => s_terms ??= ReadTables();

    /// <summary>
    /// The term in the current language, else in the default one. An unknown term is logged and gives null.
    /// </summary>
    public static string? Get(string term)
    {
        if (!Terms.TryGetValue(term, out Dictionary<string, string>? texts))
        {
            Log.Warning($"Missing term \"{term}\".");
            return null;
        }

        return texts.GetValueOrDefault(s_language) ?? texts.GetValueOrDefault(kDefaultLanguage);
    }

    private static Dictionary<string, Dictionary<string, string>> ReadTables()
    {
        string folder = ContentFiles.PathOf("text");
        if (!s_tablesByRoot.TryGetValue(folder, out Dictionary<string, Dictionary<string, string>>? terms))
        {
            terms = [];
            foreach (string path in ContentFiles.List("text", "*.txt"))
            {
                ReadTable(path, terms);
            }

            s_tablesByRoot[folder] = terms;
        }

        return terms;
    }

    private static void ReadTable(string path, Dictionary<string, Dictionary<string, string>> terms)
    {
        Dictionary<string, string>? texts = null;
        foreach ((int index, string line) in File.ReadLines(path).Select(line => line.Trim()).Index())
        {
            if (line is ['[', .. string term, ']'])
            {
                if (!terms.TryAdd(term, texts = []))
                {
                    Log.Error($"{path}:{index + 1}: the term \"{term}\" is defined twice.");
                }
            }
            else if (line is not ("" or ['#', ..]))
            {
                if (texts == null
                    || line.Split('=', 2, StringSplitOptions.TrimEntries) is not [string code, string text])
                {
                    throw new ContentException($"{path}:{index + 1}: expected \"[Term]\" or \"code = text\".");
                }

                texts[code] = text.Replace("\\n", "\n");
            }
        }
    }
}
