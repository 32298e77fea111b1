/*
 * Checks the command line from both sides: what the tool's verbs accept or refuse, and whether
 * launch options survive being written out as arguments and read again. The accepted lines are
 * only parsed, so no verb runs. The refused lines go through LaunchArguments.Invoke, which turns a
 * parse error into an exit code and a message. The round trip needs no verb and uses a bare
 * command.
 */
using System.CommandLine;
using Morva.Desktop;
using Morva.Host;

namespace Morva.Tests;

/// <summary>Each verb of the tool takes only the options that it honours; the others get one line and code 2.</summary>
public sealed class ToolOptionTests
{
    /// <summary>
    /// An option may also stand between a verb and its sub-verb, as in "bench --seed 3 headless".
    /// </summary>
    [Theory]
    [InlineData("drive - --save-dir saves --date 2030-01-01 --seed 3 --dev")]
    [InlineData("gallery out --date 2022-04-16T10:00 --seed 3 --dev")]
    [InlineData("show level 12 --language ja --seed 3 --dev")]
    [InlineData("bench reference --date 2030-01-01 --seed 3 --dev")]
    [InlineData("bench headless --seed 3")]
    [InlineData("bench --seed 3 headless")]
    [InlineData("autoplay --fuzz 10 --seed 30")]
    [InlineData("monkey --frames 10 --seed 5")]
    [InlineData("memory --seed 2")]
    public void AVerbTakesTheOptionsThatItHonours(string line)
    {
        var result = Tools.Program.CreateCommand().Parse(line.Split(' '));

        Assert.Empty(result.Errors);
    }

    /// <summary>
    /// The complaint names the innermost verb: "bench --dev launch game" is refused for launch, not
    /// for bench. An option ahead of the first verb gets a message of its own about the order.
    /// </summary>
    [Theory]
    [InlineData("monkey --save-dir saves --date 2030-01-01", "There is no option --save-dir for monkey.")]
    [InlineData("clock --dev", "There is no option --dev for clock.")]
    [InlineData("memory --date 2030-01-01", "There is no option --date for memory.")]
    [InlineData("levels --seed 3", "There is no option --seed for levels.")]
    [InlineData("gallery out --save-dir saves", "There is no option --save-dir for gallery.")]
    [InlineData("show WinPanel --save-dir saves", "There is no option --save-dir for show.")]
    [InlineData("bench --save-dir saves", "There is no option --save-dir for bench.")]
    [InlineData("bench launch game --seed 3", "There is no option --seed for launch.")]
    [InlineData("bench --dev launch game", "There is no option --dev for launch.")]
    [InlineData("audio --seed 3", "There is no option --seed for audio.")]
    [InlineData("--seed 3 monkey", "--seed goes after monkey.")]
    [InlineData("monkey --seed three", "--seed takes a whole number, not 'three'.")]
    public void AnOptionThatAVerbWouldIgnoreIsRefusedInOneLine(string line, string complaint)
    {
        var errors = new StringWriter();

        int code = LaunchArguments.Invoke(Tools.Program.CreateCommand(), line.Split(' '), errors);

        Assert.Equal(2, code);
        // The whole output is compared, so a usage text or a second complaint after the line would
        // fail the test too.
        Assert.Equal($"{complaint} Try --help.{Environment.NewLine}", errors.ToString());
    }

    /// <summary>
    /// The cases cover nothing set, a path with spaces, seconds in the time, a negative seed that
    /// begins like an option, and a seed of 0, which must not be taken for no seed.
    /// </summary>
    public static TheoryData<LaunchOptions> WrittenOptions =>
    [
        new(),
        new(SaveDirectory: "saves with spaces", Date: new DateTime(2022, 4, 16, 9, 5, 30), Seed: -7, IsDev: true),
        new(Date: new DateTime(2026, 12, 26), Seed: 0),
    ];

    [Theory]
    [MemberData(nameof(WrittenOptions))]
    public void OptionsWrittenOnACommandLineReadBackTheSame(LaunchOptions options)
    {
        var command = new RootCommand();
        // AddTo registers the options and hands back the function that reads them from a parse
        // result, so it has to come before Parse.
        var read = LaunchArguments.AddTo(command);

        var result = command.Parse([.. options.ToArguments()]);

        Assert.Empty(result.Errors);
        Assert.Equal(options, read(result));
    }
}
