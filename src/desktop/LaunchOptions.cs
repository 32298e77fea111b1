/*
 * Declares four command-line options once, so that several commands can share them, and runs the
 * parsed line. AddTo comes first: it puts the options on a command and returns a reader, which the
 * command's action calls on its parse result to get a record. Invoke then parses the arguments and
 * either reports a mistake with exit code 2 or runs the action and returns its code. ParseDate and
 * ParseSeed run during parsing, so a bad value is refused before the action starts.
 */
using System.CommandLine;
using System.CommandLine.Invocation;
using System.CommandLine.Parsing;

namespace Morva.Desktop;

/// <summary>The options that the game and the developer's tool share. What is null takes its default.</summary>
public sealed record LaunchOptions(
    string? SaveDirectory = null, DateTime? Date = null, int? Seed = null, bool IsDev = false)
{
    private static readonly string[] s_dateFormats = ["yyyy-MM-dd", "yyyy-MM-ddTHH:mm", "yyyy-MM-ddTHH:mm:ss"];

    /// <summary>Adds the options to a command and to those below it, and gives the way to read them back.</summary>
    public static Func<ParseResult, LaunchOptions> AddTo(Command command)
    {
        var saveDirectory = new Option<string>("--save-dir")
        {
            Description = "The folder of everything that the game writes",
            HelpName = "DIR",
        };
        var date = new Option<DateTime?>("--date")
        {
            Description = "The local time at which the clock starts",
            HelpName = "2026-12-26T10:00",
            CustomParser = ParseDate,
        };
        var seed = new Option<int?>("--seed")
        {
            Description = "The seed of all chance",
            HelpName = "N",
            CustomParser = ParseSeed,
        };
        var dev = new Option<bool>("--dev") { Description = "A development build, which offers the level editor" };
        foreach (Option option in (Option[])[saveDirectory, date, seed, dev])
        {
            option.Recursive = true;
            command.Add(option);
        }

        // The reader holds these very option objects, so it fits only results parsed from a
        // command that has them. An option left out reads as null, or false for --dev.
        return result => new LaunchOptions(
            result.GetValue(saveDirectory), result.GetValue(date), result.GetValue(seed), result.GetValue(dev));
    }

    /// <summary>Runs a command line; a mistake in it gets one line instead of the whole help.</summary>
    public static int Invoke(Command command, string[] arguments)
    {
        ParseResult result = command.Parse(arguments);
        if (result.Action is ParseErrorAction)
        {
            Console.Error.WriteLine($"{result.Errors[^1].Message} Try --help.");
            return 2;
        }

        // Exceptions from the action reach the caller of Invoke, and the library leaves
        // termination signals such as Ctrl+C alone.
        return result.Invoke(new InvocationConfiguration
        {
            EnableDefaultExceptionHandler = false,
            ProcessTerminationTimeout = null,
        });
    }

    private static DateTime? ParseDate(ArgumentResult result)
    {
        string text = result.Tokens[0].Value;
        // The whole text must match one format, so 2026-12-26 gives midnight, while 1969-12-31
        // parses but fails the year check.
        if (DateTime.TryParseExact(text, s_dateFormats, null, default, out DateTime date)
            && date.Year is >= 1970 and <= 9000)
        {
            return date;
        }

        result.AddError($"--date takes a time such as 2026-12-26T10:00, not '{text}'.");
        // The added error, not this null, keeps a bad value from passing as an omitted option.
        return null;
    }

    private static int? ParseSeed(ArgumentResult result)
    {
        // Negative numbers and 0 are taken; 2147483648 overflows an int and is refused.
        if (int.TryParse(result.Tokens[0].Value, out int seed))
        {
            return seed;
        }

        result.AddError($"--seed takes a whole number, not '{result.Tokens[0].Value}'.");
        return null;
    }
}
