using System.CommandLine;
using Morva.Desktop;

namespace Morva.Tools;

/// <summary>Reads the options that every verb shares with the game.</summary>
public delegate LaunchOptions OptionReader(ParseResult result);

internal static class Program
{
    private static int Main(string[] arguments)
    {
        var root = new RootCommand("The developer's tool of Morva Bubbles.");
        var options = new OptionReader(LaunchOptions.AddTo(root));
        root.Add(DriveVerb.Create(options));
        root.Add(GalleryVerb.Create(options));
        root.Add(Audio.AudioVerb.Create());
        root.Add(TutorialPicturesVerb.Create());
        root.Add(PublishVerb.Create());
        root.Add(BenchVerb.Create(options));
        root.Add(LevelsVerb.Create());
        root.Add(AutoplayVerb.Create(options));
        root.Add(TuneVerb.Create(options));
        root.Add(DifficultyPlot.CreateVerb());
        root.Add(TrialPool.CreateWorkerVerb());
        EnduranceVerbs.AddTo(root, options);
        try
        {
            return LaunchOptions.Invoke(root, arguments);
        }
        catch (Exception exception)
            when (exception is DriveException or LevelTextException or ContentException or StartupException
                or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine(exception.Message);
            return 1;
        }
    }
}
