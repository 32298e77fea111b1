using System.CommandLine;
using Morva.Desktop;
using Morva.Host;

namespace Morva.Tools;

public static class Program
{
    /// <summary>
    /// The verbs. Each takes only the options that it honours: those that it shares with the game, on the verbs that
    /// start the game with them.
    /// </summary>
    public static RootCommand CreateCommand()
    {
        var root = new RootCommand("The developer's tool of Morva Bubbles.");
        root.Add(DriveVerb.Create());
        root.Add(GalleryVerb.Create());
        root.Add(ShowVerb.Create());
        root.Add(Audio.AudioVerb.Create());
        root.Add(TutorialPicturesVerb.Create());
        root.Add(FontsVerb.Create());
        root.Add(PublishVerb.Create());
        root.Add(BenchVerb.Create());
        root.Add(LevelsVerb.Create());
        root.Add(AutoplayVerb.Create());
        root.Add(TuneVerb.Create());
        root.Add(DifficultyPlot.CreateVerb());
        root.Add(TrialPool.CreateWorkerVerb());
        EnduranceVerbs.AddTo(root);
        return root;
    }

    private static int Main(string[] arguments)
    {
        try
        {
            return LaunchArguments.Invoke(CreateCommand(), arguments);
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
