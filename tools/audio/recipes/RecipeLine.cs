namespace Morva.Tools.Audio;

/// <summary>A line of a recipe: a keyword, plain words, and settings written as name=value.</summary>
internal sealed class RecipeLine
{
    private readonly SourceLine m_source;
    private readonly Dictionary<string, string> m_settings = [];
    private readonly HashSet<string> m_askedSettings = [];

    private RecipeLine(SourceLine source, string[] words)
    {
        m_source = source;
        Keyword = words[0];
        Words = [.. words[1..].Where(word => !word.Contains('='))];
        foreach (string[] pair in words[1..].Where(word => word.Contains('=')).Select(word => word.Split('=', 2)))
        {
            if (!m_settings.TryAdd(pair[0], pair[1]))
            {
                throw Mistake($"\"{pair[0]}\" is set twice");
            }
        }
    }

    public string Keyword { get; }

    public string[] Words { get; }

    /// <summary>The word after the keyword.</summary>
    public string Name => Words.FirstOrDefault() ?? throw Mistake($"a name must follow \"{Keyword}\"");

    /// <summary>A word that begins with # starts a comment; inside a word it is a sharp.</summary>
    public static IEnumerable<RecipeLine> ReadAll(string path) =>
        from line in File.ReadLines(path).Index()
        let words = line.Item.Split(default(char[]), StringSplitOptions.RemoveEmptyEntries)
            .TakeWhile(word => word[0] != '#').ToArray()
        where words.Length > 0
        select new RecipeLine(new SourceLine(path, line.Index + 1), words);

    /// <summary>Splits lines into runs, each of which begins with a line that is a heading.</summary>
    public static List<(RecipeLine Heading, List<RecipeLine> Body)> Group(
        IEnumerable<RecipeLine> lines, params string[] headings)
    {
        List<(RecipeLine Heading, List<RecipeLine> Body)> groups = [];
        foreach (var line in lines)
        {
            if (headings.Contains(line.Keyword))
            {
                groups.Add((line, []));
            }
            else if (groups.Count > 0)
            {
                groups[^1].Body.Add(line);
            }
            else
            {
                throw line.Mistake($"expected {string.Join(" or ", headings)}, not \"{line.Keyword}\"");
            }
        }

        return groups;
    }

    public string? Text(string setting)
    {
        m_askedSettings.Add(setting);
        return m_settings.GetValueOrDefault(setting);
    }

    public double Number(string setting, double? fallback = null) => Text(setting) is { } text
        ? ToNumber(text)
        : fallback ?? throw Mistake($"\"{Keyword}\" needs {setting}=");

    /// <summary>A number that cannot be negative, such as a time.</summary>
    public double Amount(string setting, double? fallback = null) =>
        Number(setting, fallback) is >= 0 and var amount ? amount : throw Mistake($"{setting} cannot be negative");

    public double[] Numbers(string setting) => [.. Text(setting)?.Split(',').Select(ToNumber) ?? []];

    /// <summary>Frequencies or note names joined by "&gt;".</summary>
    public double[] Frequencies(string setting) => [.. Text(setting)?.Split('>').Select(ToFrequency) ?? []];

    /// <summary>Call once the line has been read: a setting that nothing asked for is a slip of the pen.</summary>
    public void RefuseUnknownSettings()
    {
        if (m_settings.Keys.FirstOrDefault(name => !m_askedSettings.Contains(name)) is { } unknown)
        {
            throw Mistake($"\"{Keyword}\" has no setting \"{unknown}\" here");
        }
    }

    public ContentException Mistake(string what) => new(m_source.Report(what));

    private double ToNumber(string text) => double.TryParse(text, out double number) && double.IsFinite(number)
        ? number
        : throw Mistake($"\"{text}\" is not a number");

    private double ToFrequency(string text) =>
        Pitches.KeyOf(text) is { } key ? Pitches.FrequencyOf(key)
        : ToNumber(text) is > 0 and var frequency ? frequency
        : throw Mistake("a frequency must be above 0");
}
