using System.CommandLine;
using System.Diagnostics;
using System.Formats.Tar;
using System.IO.Compression;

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
                var archive = new FileInfo(Pack(Build(system), asZip: system.StartsWith("win")));
                Console.WriteLine($"{archive.FullName} {archive.Length / 1e6:0.0} MB");
                if (archive.Length > kLargestArchive)
                {
                    throw new DriveException($"{archive.Name} is larger than {kLargestArchive / 1e6} MB.");
                }
            }
        });
        return command;
    }

    /// <summary>The game for a system, published into the folder that is packed, which it returns.</summary>
    public static string Build(string system) =>
        Publish("src/desktop", system, Repository.PathOf($"artifacts/packages/morva-bubbles-{system}"));

    /// <summary>Publishes a program of the repository on its own, as the game is published.</summary>
    public static string Publish(string project, string system, string folder)
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }

        // Compiled ahead of time, the game starts sooner and does not stall when a screen first opens.
        using Process build = Process.Start("dotnet", [
            "publish", Repository.PathOf(project), "-c", "Release", "-r", system, "--self-contained",
            "-p:PublishReadyToRun=true", "-o", folder, "-v", "quiet"]);
        build.WaitForExit();
        return build.ExitCode == 0 ? folder : throw new DriveException($"The build of {project} for {system} failed.");
    }

    // A tar file keeps the program's permission to run, which Windows has no use for.
    private static string Pack(string folder, bool asZip)
    {
        string path = folder + (asZip ? ".zip" : ".tar.gz");
        using (FileStream file = File.Create(path))
        {
            if (asZip)
            {
                ZipFile.CreateFromDirectory(folder, file, CompressionLevel.Optimal, includeBaseDirectory: true);
            }
            else
            {
                using var compressed = new GZipStream(file, CompressionLevel.Optimal);
                TarFile.CreateFromDirectory(folder, compressed, includeBaseDirectory: true);
            }
        }

        Directory.Delete(folder, recursive: true);
        return path;
    }
}
