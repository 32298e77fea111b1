/*
 * Parses the text line by line into levels, each paired with a picture that collects its board. A
 * heading opens a level, and the lines after it belong to that level until the next heading:
 * indented ones are board rows, the others settings. Once the text is read, each level is checked
 * for its required settings and gets its bubbles and bugs from its picture. The first mistake ends
 * the parse with an exception that carries its line.
 */
using System.Text.RegularExpressions;
using Morva.BubbleGameNS;

namespace Morva.Tools;

/// <summary>
/// Reads a level file. A level is a heading, its settings, and its board as indented rows; docs/content.md has the
/// details.
/// </summary>
public static partial class LevelText
{
    public const string kShots = "shots";
    public const string kStars = "stars";
    public const string kColors = "colors";
    public const string kQueue = "queue";
    public const string kHard = "hard";
    public const string kSubject = "subject";

    private const char kComment = ';';

    /// <summary>
    /// Six digits at most keep the number within an int. "level 7: Its Title" gives 7 and "Its
    /// Title".
    /// </summary>
    [GeneratedRegex(@"^level (\d{1,6}): *(\S.*)$")]
    private static partial Regex HeadingPattern { get; }

    [GeneratedRegex("^[a-z]+(-[a-z]+)*$")]
    private static partial Regex SubjectPattern { get; }

    /// <exception cref="LevelTextException">The text has a mistake.</exception>
    public static List<LevelSource> Parse(string file, string text)
    {
        var levels = new List<(LevelSource Level, BoardPicture Board)>();
        foreach (var (index, whole) in text.Split('\n').Index())
        {
            var line = new SourceLine(file, index + 1);
            // The end is trimmed, which also drops the \r of a Windows line ending, but the start
            // is not, because leading space marks a board row.
            string content = whole.Split(kComment)[0].TrimEnd();
            string[] words = content.Split(default(char[]), StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0)
            {
                continue;
            }

            if (HeadingPattern.Match(content) is { Success: true, Groups: var parts })
            {
                levels.Add((new LevelSource(int.Parse(parts[1].Value), parts[2].Value, line), new BoardPicture()));
            }
            else if (levels.Count == 0 || words[0] == "level")
            {
                // The test uses the first word, so an indented or malformed "level" line ends here
                // too, not as a row or a setting.
                throw new LevelTextException(line, "A level begins with a line like \"level 7: Its Title\".");
            }
            else if (char.IsWhiteSpace(content[0]))
            {
                levels[^1].Board.AddRow(line, words);
            }
            else
            {
                ReadSetting(levels[^1].Level, line, words[0], words[1..]);
            }
        }

        // A level has no closing mark, so none can be completed before the whole text is read.
        return levels.ConvertAll(entry => Complete(entry.Level, entry.Board));
    }

    private static void ReadSetting(LevelSource level, SourceLine line, string keyword, string[] values)
    {
        // The line is kept as well as checked for a repeat: later checks, such as the one on
        // subjects, look it up to report where a setting stands.
        if (!level.SettingLines.TryAdd(keyword, line))
        {
            throw new LevelTextException(line, $"The level has a \"{keyword}\" line already.");
        }

        var def = level.Def;
        // The number of values is part of the match, so a known keyword with too few or too many,
        // like "stars 100 200", falls through to the default.
        switch (keyword, values.Length)
        {
            case (kShots, 1):
                def.ballCount = Number(values[0]);
                break;
            case (kStars, 3):
                def.scores = Array.ConvertAll(values, Number);
                break;
            case (kColors, > 0):
                def.bubbleColors = Array.ConvertAll(values, Color);
                break;
            case (kQueue, > 0):
                def.shootQueue = Array.ConvertAll(values, Color);
                break;
            case (kHard, 0):
                def.isHard = true;
                break;
            case (kSubject, 1) when SubjectPattern.IsMatch(values[0]):
                level.Subject = values[0];
                break;
            // This must come after the case above: it takes each subject line with a wrong count
            // or a word that does not fit the pattern.
            case (kSubject, _):
                throw new LevelTextException(line, "A subject is one word in small letters: \"subject cake\".");
            default:
                throw new LevelTextException(
                    line,
                    "Expected \"shots N\", \"stars N N N\", \"colors ...\", \"queue ...\", \"hard\" "
                    + "or \"subject WORD\".");
        }

        int Number(string word) => int.TryParse(word, out int number)
            ? number
            : throw new LevelTextException(line, $"\"{word}\" is no number.");

        // The word must be a single small colour letter: "r" gives 1, while "R" gives 0 and is
        // refused.
        byte Color(string word) => word is [var letter] && BubbleSigns.ColorOf(letter) is > 0 and var color
            ? color
            : throw new LevelTextException(line, $"\"{word}\" is no colour.");
    }

    private static LevelSource Complete(LevelSource level, BoardPicture board)
    {
        // The queue and "hard" may be absent, and a missing subject is left for SubjectCheck to
        // report.
        foreach (string keyword in (string[])[kShots, kStars, kColors])
        {
            if (!level.SettingLines.ContainsKey(keyword))
            {
                throw new LevelTextException(level.Heading, $"The level lacks a \"{keyword}\" line.");
            }
        }

        board.CopyTo(level);
        // The gems are counted from the bubbles that CopyTo has just stored, so this cannot move
        // above it.
        level.Def.gemCount = level.Def.bubbles.Count(bubble => bubble.prefabType == BubblePrefab.Type.GemCollect);
        return level;
    }
}
