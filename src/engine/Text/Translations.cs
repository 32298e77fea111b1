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

    // The tables read by a worker while the window opens, with their folder and what was found amiss in them.
    private static Task<(string Folder, Dictionary<string, Dictionary<string, string>> Terms, List<string> Mistakes)>?
        s_readingAhead;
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

    /// <summary>
    /// Starts reading the tables on a worker while the window opens, as the first text that is shown would read them
    /// in a frame. The first use takes what was read, if it was read from the same folder; what the reading met is
    /// thrown there, and what it found amiss is logged there.
    /// </summary>
    public static void ReadAhead()
    {
        string folder = ContentFiles.PathOf("text");
        s_readingAhead = Task.Run(() => (folder, ReadFolder(out List<string> mistakes), mistakes));
    }

    private static Dictionary<string, Dictionary<string, string>> ReadTables()
    {
        string folder = ContentFiles.PathOf("text");
        if (!s_tablesByRoot.TryGetValue(folder, out Dictionary<string, Dictionary<string, string>>? terms))
        {
            List<string> mistakes;
            if (Interlocked.Exchange(ref s_readingAhead, null)?.GetAwaiter().GetResult() is { } read
                && read.Folder == folder)
            {
                (terms, mistakes) = (read.Terms, read.Mistakes);
            }
            else
            {
                terms = ReadFolder(out mistakes);
            }

            mistakes.ForEach(Log.Error);
            s_tablesByRoot[folder] = terms;
        }

        return terms;
    }

    private static Dictionary<string, Dictionary<string, string>> ReadFolder(out List<string> mistakes)
    {
        Dictionary<string, Dictionary<string, string>> terms = [];
        mistakes = [];
        foreach (string path in ContentFiles.List("text", "*.txt"))
        {
            ReadTable(path, terms, mistakes);
        }

        return terms;
    }

    private static void ReadTable(string path, Dictionary<string, Dictionary<string, string>> terms, List<string> mistakes)
    {
        Dictionary<string, string>? texts = null;
        foreach ((int index, string line) in File.ReadLines(path).Select(line => line.Trim()).Index())
        {
            if (line is ['[', .. string term, ']'])
            {
                if (!terms.TryAdd(term, texts = []))
                {
                    mistakes.Add($"{path}:{index + 1}: the term \"{term}\" is defined twice.");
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
