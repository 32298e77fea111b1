/*
 * Turns each line of text into calls on the driver, strictly in order, so a line starts from
 * whatever the lines before it left on screen or held down. Run feeds trimmed lines to Execute,
 * which matches the words of a line against patterns, while small helpers convert the words to
 * numbers, pixels and enum values. A helper that can't convert a word throws a DriveException, as
 * the driver does when a step fails; Run adds the line to the message and throws again, so the
 * first failure ends the script.
 */
namespace Morva.Tools;

/// <summary>Carries out the commands of a drive script, one a line. Pixels count from the top left.</summary>
public sealed class Script(Driver game, TextWriter output)
{
    public const string kCommands =
        "wait SECONDS; until THING; click THING; click X Y; press X Y; move X Y; release; key NAME; type TEXT; list; "
        + "picture FILE; shoot DEGREES; autoplay. A mouse button's name may follow \"click X Y\", \"press X Y\" "
        + "or \"release\".";

    public void Run(TextReader lines)
    {
        // Blank lines and remarks are counted too, so the number in a message is the line's place
        // in the script.
        for (int number = 1; lines.ReadLine() is { } line; number++)
        {
            try
            {
                Execute(line.Trim());
            }
            catch (DriveException exception)
            {
                throw new DriveException($"line {number}, \"{line.Trim()}\": {exception.Message}");
            }
        }
    }

    /// <summary>
    /// TryParse also accepts words such as "NaN", which IsFinite turns away.
    /// </summary>
    private static float Number(string text) =>
        float.TryParse(text, out float number) && float.IsFinite(number)
            ? number
            : throw new DriveException($"\"{text}\" is not a number.");

    /// <summary>
    /// The driver counts y from the bottom: on a screen 800 high, "10 50" becomes (10, 750).
    /// </summary>
    private static Vector2 Pixel(string x, string y) => new(Number(x), Screen.Height - Number(y));

    /// <summary>
    /// TryParse takes any number in the enum's range, even one that no member has, hence the
    /// IsDefined check. Case is ignored.
    /// </summary>
    private static T Named<T>(string name) where T : struct, Enum =>
        Enum.TryParse(name, ignoreCase: true, out T value) && Enum.IsDefined(value)
            ? value
            : throw new DriveException($"\"{name}\" is none of {string.Join(", ", Enum.GetNames<T>())}.");

    private static MouseButton ButtonOf(string[] rest) => rest switch
    {
        [] => MouseButton.Left,
        [string name] => Named<MouseButton>(name),
        _ => throw new DriveException($"\"{string.Join(' ', rest)}\" is not one mouse button."),
    };

    private void Execute(string line)
    {
        // Taken from the line and not from the split words, so that "type a  b" keeps both spaces.
        string rest = line.Contains(' ') ? line[line.IndexOf(' ')..].Trim() : "";
        switch (line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            case [] or [['#', ..], ..]:
                break;
            case ["wait", string seconds]:
                game.Wait(Number(seconds));
                break;
            case ["until", _, ..]:
                game.Until(rest);
                break;
            // Only two numbers make this a place: "click 10 20 right" lands here, while "click
            // Play now" falls through to the next case and is looked up as a thing.
            case ["click", string x, string y, .. string[] button]
                when float.TryParse(x, out _) && float.TryParse(y, out _):
                game.Click(Pixel(x, y), ButtonOf(button));
                break;
            case ["click", _, ..]:
                game.Click(rest);
                break;
            case ["press", string x, string y, .. string[] button]:
                game.Press(Pixel(x, y), ButtonOf(button));
                break;
            case ["move", string x, string y]:
                game.Move(Pixel(x, y));
                break;
            case ["release", .. string[] button]:
                game.Release(ButtonOf(button));
                break;
            case ["key", string name]:
                game.Key(Named<Keys>(name));
                break;
            case ["type", _, ..]:
                game.Type(rest);
                break;
            case ["shoot", string degrees]:
                game.Shoot(Number(degrees));
                break;
            case ["autoplay"]:
                new Bot(game).PlayLevel();
                break;
            case ["list"]:
                output.Write(game.Describe());
                break;
            case ["picture", _, ..]:
                game.Picture(rest);
                break;
            // A known command with the wrong number of words, such as "move 5", ends here too.
            default:
                throw new DriveException($"There is no such command. There are: {kCommands}");
        }
    }
}
