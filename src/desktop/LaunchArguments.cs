using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Invocation;
using System.CommandLine.Parsing;
using System.Globalization;
using Morva.Host;

namespace Morva.Desktop;

/// <summary>The launch options on a command line: offered, read back, written out and refused.</summary>
public static class LaunchArguments
{
    private static readonly string[] s_dateFormats = ["yyyy-MM-dd", "yyyy-MM-ddTHH:mm", "yyyy-MM-ddTHH:mm:ss"];

    /// <summary>
    /// Adds the options that a command honours to it and to those below it, and gives the way to read them back. What
    /// is not offered reads as its default.
    /// </summary>
    public static Func<ParseResult, LaunchOptions> AddTo(Command command, LaunchChoice offered = LaunchChoice.All)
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
        (Option Option, LaunchChoice Choice)[] all =
            [(saveDirectory, LaunchChoice.SaveDirectory), (date, LaunchChoice.Date), (seed, LaunchChoice.Seed),
                (dev, LaunchChoice.Dev)];
        foreach (var (option, _) in all.Where(each => offered.HasFlag(each.Choice)))
        {
            option.Recursive = true;
            command.Add(option);
        }

        return result => new LaunchOptions(
            Read(result, saveDirectory), Read(result, date), Read(result, seed), Read(result, dev));

        T? Read<T>(ParseResult result, Option<T> option) =>
            command.Options.Contains(option) ? result.GetValue(option) : default;
    }

    /// <summary>Refuses, in a command below one that offers them, the options that it has no use for.</summary>
    public static void RefuseIn(Command command) => command.Validators.Add(result =>
    {
        for (SymbolResult? level = result; level is CommandResult commandResult; level = level.Parent)
        {
            if (commandResult.Children.OfType<OptionResult>().FirstOrDefault(
                given => given is { Implicit: false, Option: { Recursive: true } and not HelpOption }) is { } given)
            {
                result.AddError(NoOption(given.IdentifierToken?.Value ?? given.Option.Name, command));
                return;
            }
        }
    });

    /// <summary>The options as they are written on a command line.</summary>
    public static IEnumerable<string> ToArguments(this LaunchOptions options)
    {
        if (options.SaveDirectory is { } saveDirectory)
        {
            yield return "--save-dir";
            yield return saveDirectory;
        }

        if (options.Date is { } date)
        {
            yield return "--date";
            yield return date.ToString(s_dateFormats[^1], CultureInfo.InvariantCulture);
        }

        if (options.Seed is { } seed)
        {
            yield return "--seed";
            yield return seed.ToString(CultureInfo.InvariantCulture);
        }

        if (options.IsDev)
        {
            yield return "--dev";
        }
    }

    /// <summary>Runs a command line; a mistake in it gets one line instead of the whole help.</summary>
    public static int Invoke(Command command, string[] arguments, TextWriter? errors = null)
    {
        ParseResult result = command.Parse(arguments);
        if (result.Action is ParseErrorAction)
        {
            (errors ?? Console.Error).WriteLine($"{Mistake(result)} Try --help.");
            return 2;
        }

        return result.Invoke(new InvocationConfiguration
        {
            EnableDefaultExceptionHandler = false,
            ProcessTerminationTimeout = null,
        });
    }

    /// <summary>The words for an option that a command does not take.</summary>
    public static string NoOption(string option, Command command) => command switch
    {
        RootCommand => $"There is no option {option}.",
        _ when command.Options.Any(offered => offered.Name == option) => $"{option} goes after {command.Name}.",
        _ => $"There is no option {option} for {command.Name}.",
    };

    /// <summary>An option that the command does not take is named first; else the last error tells the most.</summary>
    private static string Mistake(ParseResult result) =>
        result.UnmatchedTokens.FirstOrDefault(token => token.StartsWith("--", StringComparison.Ordinal)) is { } option
            ? NoOption(option, result.CommandResult.Command)
            : result.Errors[^1].Message;

    private static DateTime? ParseDate(ArgumentResult result)
    {
        string text = result.Tokens[0].Value;
        if (DateTime.TryParseExact(text, s_dateFormats, null, default, out DateTime date)
            && date.Year is >= 1970 and <= 9000)
        {
            return date;
        }

        result.AddError($"--date takes a time such as 2026-12-26T10:00, not '{text}'.");
        return null;
    }

    private static int? ParseSeed(ArgumentResult result)
    {
        if (int.TryParse(result.Tokens[0].Value, out int seed))
        {
            return seed;
        }

        result.AddError($"--seed takes a whole number, not '{result.Tokens[0].Value}'.");
        return null;
    }
}

/// <summary>The options that a command can offer of those that the game and the tool share.</summary>
[Flags]
public enum LaunchChoice
{
    SaveDirectory = 1,
    Date = 2,
    Seed = 4,
    Dev = 8,

    /// <summary>What a game that keeps its saves to itself honours.</summary>
    AllButSaves = Date | Seed | Dev,
    All = SaveDirectory | AllButSaves,
}
