/*
 * Builds the command-line options and checks that verbs share. Count and RefuseOptions attach
 * validators, which report a bad value while the command line is parsed; Choose works later, on
 * the text given to --levels, and throws a DriveException instead.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using Morva.Desktop;

namespace Morva.Tools;

/// <summary>Options that several verbs share.</summary>
internal static class Options
{
    private const int kLargestCount = 512;

    public static Option<int> Count(string name, string description, int byDefault, int largest = kLargestCount)
    {
        var option = new Option<int>(name)
        {
            Description = description,
            HelpName = "N",
            DefaultValueFactory = _ => byDefault,
        };
        option.Validators.Add(result =>
        {
            // Only a value that was typed is checked. The default has no token, so a processor
            // count above the largest still passes as the default of --jobs.
            if (result.Tokens is [var token]
                && !(int.TryParse(token.Value, out int count) && count >= 1 && count <= largest))
            {
                result.AddError($"{name} takes a number from 1 to {largest}.");
            }
        });
        return option;
    }

    /// <summary>Takes a wrong option for what it is, not for the name of a file or a folder.</summary>
    public static void RefuseOptions(this Argument argument) => argument.Validators.Add(result =>
    {
        // A word such as --foo that matches no option ends up among the argument's tokens. The
        // parent result tells which verb to name in the error.
        if (result.Tokens.FirstOrDefault(token => token.Value.StartsWith("--", StringComparison.Ordinal)) is { } option
            && result.Parent is CommandResult verb)
        {
            result.AddError(LaunchArguments.NoOption(option.Value, verb.Command));
        }
    });

    public static Option<int> Jobs() => Count("--jobs", "The games to play at once", Environment.ProcessorCount);

    public static Option<string> Levels() =>
        new("--levels") { Description = "Levels and ranges, such as 1-20,35; all by default", HelpName = "A-B" };

    /// <summary>The levels that the text of <see cref="Levels"/> names.</summary>
    public static List<T> Choose<T>(this List<T> levels, string? ranges) => ranges == null
        ? levels
        : [.. ranges.Split(',').SelectMany(range => ChooseRange(levels, range))];

    /// <summary>
    /// Without a dash, ends[0] and ends[^1] are the same text, so "35" gives the slice [34..35],
    /// one level, and "1-20" gives [0..20]. Choose joins the slices as written, so overlapping
    /// ranges repeat levels.
    /// </summary>
    private static List<T> ChooseRange<T>(List<T> levels, string range) =>
        range.Split('-') is { Length: <= 2 } ends
        && int.TryParse(ends[0], out int first) && int.TryParse(ends[^1], out int last)
        && first >= 1 && first <= last && last <= levels.Count
            ? levels[(first - 1)..last]
            : throw new DriveException($"\"{range}\" is no range of the levels 1-{levels.Count}.");
}
