using System.Text;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Morva.Engine;

/// <summary>Cuts text into runs, and reads its &lt;b&gt; and &lt;size=N&gt; or &lt;size=N%&gt; tags.</summary>
internal static partial class TextRuns
{
    private const string kNeverStartsLine = "，。！？、：；）」』ー…ゃゅょっャュョッ,.!?:;)";
    private const string kNeverEndsLine = "（「『(";

    public static List<TextRun> Split(string text, float size, bool hasTags)
    {
        List<TextRun> runs = [];
        bool isHeavy = false;
        float scale = 1;
        int start = 0;
        for (Match tag = hasTags ? Tag().Match(text) : Match.Empty; tag.Success; tag = tag.NextMatch())
        {
            AddRuns(runs, text[start..tag.Index], isHeavy, scale);
            start = tag.Index + tag.Length;
            if (tag.Value is "<b>" or "</b>")
            {
                isHeavy = tag.Value == "<b>";
            }
            else
            {
                scale = tag.Groups[1].Success
                    ? float.Parse(tag.Groups[1].Value) / (tag.Groups[2].Success ? 100 : size)
                    : 1;
            }
        }

        AddRuns(runs, text[start..], isHeavy, scale);
        return runs;
    }

    [GeneratedRegex(@"</?b>|</size>|<size=(\d+(?:\.\d+)?)(%)?>")]
    private static partial Regex Tag();

    // Letters join the run before them until a break may come between, so that each run costs one string.
    private static void AddRuns(List<TextRun> runs, string text, bool isHeavy, float scale)
    {
        bool isJapanese = text.Any(IsKana);
        if (text.AsSpan().ContainsAnyInRange('\ud800', '\udfff'))
        {
            // A broken pair becomes the replacement letter, as the font would show it.
            text = string.Concat(text.EnumerateRunes().Select(rune => rune.ToString()));
        }

        int start = 0;
        SKFont? font = null;
        bool mayBreakBefore = false;
        for (int i = 0; i < text.Length; i += Rune.GetRuneAt(text, i).Utf16SequenceLength)
        {
            SKFont next = Fonts.FontFor(Rune.GetRuneAt(text, i).Value, isHeavy);
            char before = i > 0 ? text[i - 1] : runs.Count > 0 ? runs[^1].Text[^1] : default;
            bool mayBreak = (i == 0 && runs.Count == 0) || MayBreakBetween(before, text[i], isJapanese);
            if (i == 0 && !mayBreak && runs[^1].Font == next && runs[^1].Scale == scale)
            {
                // The last run of the text before a tag goes on.
                TextRun last = runs[^1];
                runs.RemoveAt(runs.Count - 1);
                text = last.Text + text;
                (i, start, font, mayBreakBefore) = (last.Text.Length, 0, next, last.MayBreakBefore);
            }

            if (i > start && (mayBreak || font != next))
            {
                runs.Add(new TextRun(text[start..i], font!, scale, mayBreakBefore));
                start = i;
            }

            if (i == start)
            {
                (font, mayBreakBefore) = (next, mayBreak);
            }
        }

        if (start < text.Length)
        {
            runs.Add(new TextRun(text[start..], font!, scale, mayBreakBefore));
        }
    }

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
}
