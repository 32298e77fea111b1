using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Morva.Engine;

/// <summary>
/// A text cut into runs, with its &lt;b&gt; and &lt;size=N&gt; or &lt;size=N%&gt; tags read. The letters of the runs
/// are kept one after another, without the tags, in a buffer that is used again for the next text.
/// </summary>
internal sealed partial class TextRuns
{
    private const string kNeverStartsLine = "，。！？、：；）」』ー…ゃゅょっャュョッ,.!?:;)";
    private const string kNeverEndsLine = "（「『(";

    private readonly List<TextRun> m_runs = new(4);
    private char[] m_letters = new char[16];
    private int m_length;

    public int Count => m_runs.Count;

    public TextRun this[int index] => m_runs[index];

    /// <summary>
    /// Cuts a text in a language into runs. A text without tags is what a player typed, whose letters may come from the
    /// system's faces where the game's have none.
    /// </summary>
    public void Split(ReadOnlySpan<char> text, float size, bool hasTags, string language)
    {
        m_length = 0;
        m_runs.Clear();
        bool isHeavy = false;
        float scale = 1;
        int start = 0;
        if (hasTags && text.Contains('<'))
        {
            foreach (ValueMatch tag in Tag().EnumerateMatches(text))
            {
                AddRuns(text[start..tag.Index], isHeavy, scale, language, mayUseSystem: !hasTags);
                start = tag.Index + tag.Length;
                ReadOnlySpan<char> name = text.Slice(tag.Index, tag.Length);
                if (name is "<b>" or "</b>")
                {
                    isHeavy = name is "<b>";
                }
                else if (name is "</size>")
                {
                    scale = 1;
                }
                else
                {
                    bool isPercent = name[^2] == '%';
                    ReadOnlySpan<char> number = name["<size=".Length..^(isPercent ? 2 : 1)];
                    scale = float.Parse(number, CultureInfo.InvariantCulture) / (isPercent ? 100 : size);
                }
            }
        }

        AddRuns(text[start..], isHeavy, scale, language, mayUseSystem: !hasTags);
    }

    public ReadOnlySpan<char> TextOf(TextRun run) => m_letters.AsSpan(run.Start, run.Length);

    public bool IsNewLine(int run) => m_runs[run] is { Length: 1 } line && m_letters[line.Start] == '\n';

    public bool IsSpace(int run) => m_runs[run] is { Length: 1 } space && m_letters[space.Start] == ' ';

    public char LastLetterOf(int run) => m_letters[m_runs[run].Start + m_runs[run].Length - 1];

    [GeneratedRegex(@"</?b>|</size>|<size=(\d+(?:\.\d+)?)(%)?>")]
    private static partial Regex Tag();

    private static bool MayBreakBetween(char before, char after, bool isJapanese) =>
        before is ' ' or '\n' || after is ' ' or '\n'
        || ((IsUnspaced(before) || IsUnspaced(after)) && (!isJapanese || EndsPhrase(before, after))
            && !kNeverStartsLine.Contains(after) && !kNeverEndsLine.Contains(before));

    // A Japanese phrase is a word and the hiragana that trail it, save the two that begin a polite word.
    private static bool EndsPhrase(char before, char after) =>
        char.IsPunctuation(before) || (IsHiragana(before) && before is not ('お' or 'ご') && !IsHiragana(after));

    private static bool IsHiragana(char c) => c is >= '\u3040' and <= '\u309f';

    private static bool IsKana(char c) => c is >= '\u3040' and <= '\u30ff';

    // Chinese and Japanese are written without spaces. Chinese breaks between any two characters.
    private static bool IsUnspaced(char c) => c is (>= '\u2e80' and <= '\u9fff') or (>= '\uff00' and <= '\uffef');

    // Letters join the run before them until a break may come between. A broken pair of surrogates becomes the
    // replacement letter, as the font would show it.
    private void AddRuns(ReadOnlySpan<char> text, bool isHeavy, float scale, string language, bool mayUseSystem)
    {
        bool isJapanese = text.ContainsAnyInRange('\u3040', '\u30ff');
        int start = m_length;
        SKFont? font = null;
        bool mayBreakBefore = false;
        Span<char> pair = stackalloc char[2];
        for (int i = 0; i < text.Length;)
        {
            Rune.DecodeFromUtf16(text[i..], out Rune rune, out int consumed);
            int units = rune.EncodeToUtf16(pair);
            SKFont next = Fonts.FontFor(rune.Value, isHeavy, language, mayUseSystem);
            char before = m_length > 0 ? m_letters[m_length - 1] : default;
            bool mayBreak = (i == 0 && m_runs.Count == 0) || MayBreakBetween(before, pair[0], isJapanese);
            if (i == 0 && !mayBreak && m_runs[^1].Font == next && m_runs[^1].Scale == scale)
            {
                // The last run of the text before a tag goes on.
                TextRun last = m_runs[^1];
                m_runs.RemoveAt(m_runs.Count - 1);
                (start, font, mayBreakBefore) = (last.Start, next, last.MayBreakBefore);
            }

            if (m_length > start && (mayBreak || font != next))
            {
                AddRun(start, font!, scale, mayBreakBefore);
                start = m_length;
            }

            if (m_length == start)
            {
                (font, mayBreakBefore) = (next, mayBreak);
            }

            Append(pair[..units]);
            i += consumed;
        }

        if (m_length > start)
        {
            AddRun(start, font!, scale, mayBreakBefore);
        }
    }

    private void Append(ReadOnlySpan<char> letters)
    {
        if (m_length + letters.Length > m_letters.Length)
        {
            Array.Resize(ref m_letters, 2 * (m_length + letters.Length));
        }

        letters.CopyTo(m_letters.AsSpan(m_length));
        m_length += letters.Length;
    }

    private void AddRun(int start, SKFont font, float scale, bool mayBreakBefore)
    {
        ReadOnlySpan<char> text = m_letters.AsSpan(start, m_length - start);
        float width = text is "\n" ? 0 : font.MeasureText(text) / Fonts.kNominalSize * scale;
        m_runs.Add(new TextRun(start, text.Length, font, scale, mayBreakBefore, width));
    }
}
