using System.Text;
using System.Text.RegularExpressions;

namespace Morva.Engine;

/// <summary>
/// The definitions of a library of drawings, each element at the top of its <c>defs</c> kept apart with the names that
/// it defines and the names that it refers to. A drawing is parsed with only the definitions that it uses, directly or
/// through others: parsing the whole of each library that it includes made three times the garbage of the drawing's
/// own text, and a definition that nothing refers to draws nothing.
/// </summary>
internal sealed partial class SvgLibrary
{
    private readonly List<Definition> m_definitions = [];
    private readonly Dictionary<string, int> m_byName = [];

    private SvgLibrary()
    {
    }

    /// <summary>The library of a file's text: what lies in its <c>defs</c>, if it has any.</summary>
    public static SvgLibrary Parse(string svg)
    {
        var library = new SvgLibrary();
        Match block = Definitions().Match(svg);
        if (!block.Success)
        {
            return library;
        }

        string inner = block.Groups[1].Value;
        if (TopElements(inner) is { } elements)
        {
            foreach (Range element in elements)
            {
                library.Add(inner[element]);
            }
        }
        else
        {
            // A block that cannot be taken apart goes in whole whenever the drawing refers to any name in it.
            library.Add(inner);
        }

        return library;
    }

    /// <summary>
    /// The drawing's text with the definitions that it uses from the libraries inserted at <paramref name="at"/>, one
    /// block for each library that gives any, in the libraries' order and each in its own order.
    /// </summary>
    public static string Splice(string svg, int at, IReadOnlyList<SvgLibrary> libraries)
    {
        if (libraries.Count == 0)
        {
            return svg;
        }

        var chosen = new HashSet<Definition>();
        var wanted = new Queue<string>(References(svg));
        var seen = new HashSet<string>(wanted);
        while (wanted.TryDequeue(out string? name))
        {
            foreach (SvgLibrary library in libraries)
            {
                if (library.m_byName.TryGetValue(name, out int index) && chosen.Add(library.m_definitions[index]))
                {
                    foreach (string further in library.m_definitions[index].References)
                    {
                        if (seen.Add(further))
                        {
                            wanted.Enqueue(further);
                        }
                    }
                }
            }
        }

        var spliced = new StringBuilder(svg.Length);
        spliced.Append(svg, 0, at);
        foreach (SvgLibrary library in libraries)
        {
            bool isOpen = false;
            foreach (Definition definition in library.m_definitions)
            {
                if (chosen.Contains(definition))
                {
                    spliced.Append(isOpen ? "" : "<defs>").Append(definition.Text);
                    isOpen = true;
                }
            }

            spliced.Append(isOpen ? "</defs>" : "");
        }

        return spliced.Append(svg, at, svg.Length - at).ToString();
    }

    private void Add(string text)
    {
        var definition = new Definition(text, [.. References(text)]);
        m_definitions.Add(definition);
        foreach (Match name in Names().Matches(text))
        {
            m_byName.TryAdd(name.Groups[1].Value, m_definitions.Count - 1);
        }
    }

    private static IEnumerable<string> References(string text) => ReferencePattern().Matches(text)
        .Select(reference => reference.Groups[reference.Groups[1].Success ? 1 : 2].Value).Distinct();

    /// <summary>
    /// Where each element at the top of the text starts and ends, or null if its tags do not pair up. Comments and
    /// the text between the elements are left out.
    /// </summary>
    private static List<Range>? TopElements(string text)
    {
        List<Range> elements = [];
        int depth = 0, start = 0;
        for (int at = text.IndexOf('<'); at >= 0; at = text.IndexOf('<', at))
        {
            if (string.CompareOrdinal(text, at, "<!--", 0, 4) == 0)
            {
                int close = text.IndexOf("-->", at, StringComparison.Ordinal);
                if (close < 0)
                {
                    return null;
                }

                at = close + 3;
                continue;
            }

            int end = EndOfTag(text, at);
            if (end < 0 || at + 1 >= text.Length || text[at + 1] is '!' or '?')
            {
                return null;
            }

            if (text[at + 1] == '/')
            {
                if (--depth < 0)
                {
                    return null;
                }

                if (depth == 0)
                {
                    elements.Add(start..(end + 1));
                }
            }
            else if (text[end - 1] == '/')
            {
                if (depth == 0)
                {
                    elements.Add(at..(end + 1));
                }
            }
            else if (depth++ == 0)
            {
                start = at;
            }

            at = end + 1;
        }

        return depth == 0 ? elements : null;
    }

    // The '>' that closes the tag opened at the given '<', past any quoted value; -1 if there is none.
    private static int EndOfTag(string text, int at)
    {
        char quote = '\0';
        for (int i = at + 1; i < text.Length; i++)
        {
            char c = text[i];
            if (quote != '\0')
            {
                quote = c == quote ? '\0' : quote;
            }
            else if (c is '"' or '\'')
            {
                quote = c;
            }
            else if (c == '>')
            {
                return i;
            }
        }

        return -1;
    }

    [GeneratedRegex("<defs>(.*)</defs>", RegexOptions.Singleline)]
    private static partial Regex Definitions();

    [GeneratedRegex("""\bid\s*=\s*["']([^"']+)["']""")]
    private static partial Regex Names();

    [GeneratedRegex("""url\(\s*['"]?#([^)'"\s]+)|href\s*=\s*["']#([^"']+)["']""")]
    private static partial Regex ReferencePattern();

    private sealed class Definition(string text, string[] references)
    {
        public string Text { get; } = text;

        public string[] References { get; } = references;
    }
}
