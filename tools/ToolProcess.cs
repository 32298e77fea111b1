using System.Diagnostics;

namespace Morva.Tools;

/// <summary>Starts copies of this tool.</summary>
internal static class ToolProcess
{
    /// <summary>Starts a worker, whose input and output are piped to the caller.</summary>
    public static Process Start(params string[] arguments)
    {
        ProcessStartInfo start = Copy(arguments);
        start.RedirectStandardInput = true;
        start.RedirectStandardOutput = true;

        // Every core has a copy already, so a collector that runs beside the game would only take turns with it.
        start.Environment["DOTNET_gcConcurrent"] = "0";
        start.Environment["DOTNET_GCgen0size"] = "4000000";
        return Launch(start);
    }

    /// <summary>Runs a copy as this one runs, on the same input and output, and returns its exit code.</summary>
    public static int Run(params string[] arguments)
    {
        using Process copy = Launch(Copy(arguments));
        copy.WaitForExit();
        return copy.ExitCode;
    }

    /// <summary>Runs a copy on the same input, hands each line that it prints to the caller, and returns its exit code.</summary>
    public static int Run(Action<string> onLine, params string[] arguments)
    {
        ProcessStartInfo start = Copy(arguments);
        start.RedirectStandardOutput = true;
        using Process copy = Launch(start);
        while (copy.StandardOutput.ReadLine() is { } line)
        {
            onLine(line);
        }

        copy.WaitForExit();
        return copy.ExitCode;
    }

    private static ProcessStartInfo Copy(string[] arguments)
    {
        string program = Environment.ProcessPath ?? "dotnet";
        string[] tool =
            Path.GetFileNameWithoutExtension(program) == "dotnet" ? [typeof(Program).Assembly.Location] : [];
        return new ProcessStartInfo(program, [.. tool, .. arguments]);
    }

    private static Process Launch(ProcessStartInfo start) =>
        Process.Start(start) ?? throw new DriveException("A copy of the tool could not be started.");
}
