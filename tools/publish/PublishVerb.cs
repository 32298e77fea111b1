using System.CommandLine;
using System.Diagnostics;

namespace Morva.Tools;

/// <summary>"publish": makes the archives that players unpack and run, with no .NET installed.</summary>
internal static class PublishVerb
{
    // Each archive is near 45 MB; one without the trimming of the framework would be near 60.
    private const long kLargestArchive = 50_000_000;

    private static readonly string[] s_systems = ["linux-x64", "win-x64", "osx-arm64"];

    public static Command Create()
    {
        var systems = new Argument<string[]>("SYSTEM") { Description = "All three, if none is named" };
        systems.AcceptOnlyFromAmong(s_systems);
        systems.RefuseOptions();
        var command = new Command("publish", "Makes self-contained archives in artifacts/packages") { systems };
        command.SetAction(result =>
        {
            foreach (string system in result.GetValue(systems) is { Length: > 0 } named ? named : s_systems)
            {
                MakeArchive(system);
            }
        });
        return command;
    }

    /// <summary>The game for a system, published into the folder that is packed, which it returns.</summary>
    public static string Build(string system)
    {
        // The Windows program takes its icon from a file that the build reads.
        string icon = Repository.PathOf("artifacts/packages/MorvaBubbles.ico");
        Directory.CreateDirectory(Path.GetDirectoryName(icon)!);
        File.WriteAllBytes(icon, AppIcon.Ico());
        return Publish("src/desktop", system, Repository.PathOf($"artifacts/packages/morva-bubbles-{system}"),
            $"-p:GameIcon={icon}");
    }

    /// <summary>Publishes a program of the repository on its own, as the game is published.</summary>
    public static string Publish(string project, string system, string folder, params string[] properties)
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }

        // Compiled ahead of time, the game starts sooner and does not stall when a screen first opens. Compiled as one
        // image with the runtime's libraries, the framework's generic code over the game's own types is compiled too,
        // which a separate image of each library leaves to be compiled on its first call: a third as many methods are
        // then compiled before the first level.
        using Process build = Process.Start("dotnet", [
            "publish", Repository.PathOf(project), "-c", "Release", "-r", system, "--self-contained",
            "-p:PublishReadyToRun=true", "-p:PublishReadyToRunComposite=true", .. properties, "-o", folder, "-v", "quiet"]);
        build.WaitForExit();
        return build.ExitCode == 0 ? folder : throw new DriveException($"The build of {project} for {system} failed.");
    }

    private static void MakeArchive(string system)
    {
        string folder = Build(system);
        var files = new DirectoryInfo(folder).GetFiles("*", SearchOption.AllDirectories);
        var archive = new FileInfo(PackageShape.Finish(system, folder));
        Console.WriteLine($"{archive.FullName} {archive.Length / 1e6:0.0} MB, unpacked "
            + $"{files.Sum(file => file.Length) / 1e6:0.0} MB in {files.Length} files");
        if (PackageCheck.Problems(archive.FullName, system) is [_, ..] problems)
        {
            throw new DriveException(string.Join('\n', problems));
        }

        if (archive.Length > kLargestArchive)
        {
            throw new DriveException($"{archive.Name} is larger than {kLargestArchive / 1e6} MB.");
        }
    }
}
