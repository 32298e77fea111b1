using System.CommandLine;
using System.Diagnostics;

namespace Morva.Tools;

/// <summary>"publish": makes the archives that players unpack and run, with no .NET installed.</summary>
internal static class PublishVerb
{
    private const long kLargestArchive = 80_000_000;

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
                Publish(system);
            }
        });
        return command;
    }

    private static void Publish(string system)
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

    private static string Build(string system)
    {
        string folder = Repository.PathOf($"artifacts/packages/morva-bubbles-{system}");
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }

        // The Windows program takes its icon from a file that the build reads.
        string icon = Repository.PathOf("artifacts/packages/MorvaBubbles.ico");
        File.WriteAllBytes(icon, AppIcon.Ico());

        // Compiled ahead of time, the game starts sooner and does not stall when a screen first opens.
        using Process build = Process.Start("dotnet", [
            "publish", Repository.PathOf("src/desktop"), "-c", "Release", "-r", system, "--self-contained",
            "-p:PublishReadyToRun=true", $"-p:GameIcon={icon}", "-o", folder, "-v", "quiet"]);
        build.WaitForExit();
        return build.ExitCode == 0 ? folder : throw new DriveException($"The build for {system} failed.");
    }
}
