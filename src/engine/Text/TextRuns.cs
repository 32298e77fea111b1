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

    private static void AddRuns(List<TextRun> runs, string text, bool isHeavy, float scale)
    {
        bool isJapanese = text.Any(IsKana);
        foreach (Rune rune in text.EnumerateRunes())
        {
            SKFont font = Fonts.FontFor(rune.Value, isHeavy);
            TextRun? last = runs.Count > 0 ? runs[^1] : null;
            bool mayBreak = last == null || MayBreakBetween(last.Text[^1], rune.ToString()[0], isJapanese);
            if (!mayBreak && last?.Font == font && last.Scale == scale)
            {
                runs[^1] = new TextRun(last.Text + rune, font, scale, last.MayBreakBefore);
            }
            else
            {
                runs.Add(new TextRun(rune.ToString(), font, scale, mayBreak));
            }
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
