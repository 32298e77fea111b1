using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Morva.Desktop;

namespace Morva.Tools;

/// <summary>
/// "show": opens one page of the gallery, or a level, in the real window, and plays on from there with the mouse and
/// the keys until the window is closed.
/// </summary>
internal static class ShowVerb
{
    // How long a popup that has its answer may stay open before it is taken to have no opener to close it.
    private const float kOpenerSeconds = 0.5f;

    public static Command Create()
    {
        var finder = new PageFinder(Gallery.AllPages);
        var page = new Argument<string[]>("PAGE")
        {
            Description = "A page as its picture is named (\"WinPanel.hard\"), a popup (\"WinPanel\"), or \"level N\";"
                + " with none, the pages are listed",
            Arity = ArgumentArity.ZeroOrMore,
        };
        page.RefuseOptions();
        var language = GalleryVerb.LanguageOption();
        var command = new Command(
            "show", $"Opens a page of the gallery or a level in the window, live\n\nThe pages:\n{finder.Describe()}")
        {
            page,
            language,
        };

        // Each page starts from saves of its own, as in the gallery.
        var options = LaunchArguments.AddTo(command, LaunchChoice.AllButSaves);
        command.SetAction(result =>
        {
            using var gallery = new Gallery(options(result), result.GetRequiredValue(language), (_, _) => { });
            string target = string.Join(' ', result.GetValue(page) ?? []);
            if (string.IsNullOrWhiteSpace(target))
            {
                Console.WriteLine(finder.Describe());
            }
            else if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
                && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            {
                throw new DriveException("There is no display to show it on: neither DISPLAY nor WAYLAND_DISPLAY is set.");
            }
            else if (PageFinder.LevelIn(target) is int number)
            {
                Driver game = gallery.NewGame();
                game.LaunchLevel(number);
                Live(game, $"level {number}");
            }
            else
            {
                Console.WriteLine($"Looking for \"{target}\" among the gallery's pages...");
                finder.Show(gallery, target, Live);
            }
        });
        return command;
    }

    /// <summary>Shows the game in a window, and runs it in real time on the window's input until it is closed.</summary>
    private static void Live(Driver game, string name)
    {
        using var system = new DesktopSystem();
        Screen.DisplayHeight = system.DisplayHeight ?? Screen.DisplayHeight;
        using var window = new GameWindow();
        using var audio = new AudioDevice();
        Console.WriteLine($"Showing {name}. Closing the window ends it.");
        var clock = Stopwatch.StartNew();
        var answered = new Dictionary<UIPanel, float>();
        DesktopGame.RunFrames(
            window, () => clock.Elapsed.TotalSeconds, () => Runtime.IsQuitRequested || Runtime.Failure != null,
            () => CloseAnswered(answered));
        if (Runtime.Failure is { } failure)
        {
            throw new DriveException($"The game failed on {name}: {failure}");
        }
    }

    /// <summary>
    /// A popup that a page opened alone has no opener to act on its answer: the answer is told, and the popup closed,
    /// unless an opener does that first.
    /// </summary>
    private static void CloseAnswered(Dictionary<UIPanel, float> answered)
    {
        foreach (UIPanel panel in Scenes.FindAll<UIPanel>())
        {
            if (panel.GetType().GetProperty("m_completionCode")?.GetValue(panel) is not Enum code)
            {
                continue;
            }

            // A popup that is opened again starts without an answer.
            if (Convert.ToInt64(code, CultureInfo.InvariantCulture) == 0)
            {
                answered.Remove(panel);
            }
            else if (answered.TryAdd(panel, Time.UnscaledNow))
            {
                Console.WriteLine($"{panel.GetType().Name} answers {code}.");
            }
        }

        foreach (var (panel, since) in answered)
        {
            if (Time.UnscaledNow - since > kOpenerSeconds && !panel.IsDestroyed && panel.IsOpenOrOpening())
            {
                panel.ClosePanel(instant: false);
            }
        }
    }
}
