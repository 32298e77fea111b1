using System.Diagnostics;

namespace Morva.Tools;

/// <summary>Starts copies of this tool, whose input and output are piped to the caller.</summary>
internal static class ToolProcess
{
    public static Process Start(params string[] arguments)
    {
        string program = Environment.ProcessPath ?? "dotnet";
        string[] tool =
            Path.GetFileNameWithoutExtension(program) == "dotnet" ? [typeof(Program).Assembly.Location] : [];
        var start = new ProcessStartInfo(program, [.. tool, .. arguments])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,

            // Every core has a copy already, so a collector that runs beside the game would only take turns with it.
            Environment = { ["DOTNET_gcConcurrent"] = "0", ["DOTNET_GCgen0size"] = "4000000" },
        };
        return Process.Start(start) ?? throw new DriveException("A copy of the tool could not be started.");
    }
}
