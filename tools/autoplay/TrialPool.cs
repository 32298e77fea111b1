using System.Collections.Concurrent;
using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;

namespace Morva.Tools;

/// <summary>
/// Plays trials side by side. A process holds one game at a time, so the pool keeps copies of this tool as its
/// workers, and talks to them in lines of JSON.
/// </summary>
internal sealed class TrialPool(int workers) : IDisposable
{
    private const string kWorkerVerb = "trial-worker";

    /// <summary>Real time after which a worker is taken to be spinning inside a frame.</summary>
    private static readonly TimeSpan s_patience = TimeSpan.FromMinutes(5);

    private readonly ConcurrentBag<Process> m_idle = [];

    public static Option<int> WorkersOption() =>
        Options.Count("--jobs", "The games to play at once", Environment.ProcessorCount);

    public static Command CreateWorkerVerb()
    {
        var command = new Command(kWorkerVerb) { Hidden = true };
        command.SetAction(_ =>
        {
            while (Console.ReadLine() is { } line && JsonSerializer.Deserialize<Trial>(line) is { } trial)
            {
                Console.WriteLine(JsonSerializer.Serialize(trial.Play()));
            }
        });
        return command;
    }

    /// <summary>Does a job for each item, as many at once as there are workers, and gives the answers in order.</summary>
    public IEnumerable<TResult> ForEach<T, TResult>(IEnumerable<T> items, Func<T, TResult> job) =>
        Partitioner.Create(items, EnumerablePartitionerOptions.NoBuffering).AsParallel().AsOrdered()
            .WithDegreeOfParallelism(workers).WithMergeOptions(ParallelMergeOptions.NotBuffered).Select(job);

    /// <summary>Plays the same number of games on each level, and gives each level as soon as it is done.</summary>
    public IEnumerable<(LevelSource Level, TrialResult[] Games)> PlayEach(
        List<LevelSource> levels, int games, int seed, int? shots = null)
    {
        var trials = levels.SelectMany(
            level => Enumerable.Range(0, games).Select(index => Trial.Nth(index, level.Number, seed, shots)));
        return levels.Zip(ForEach(trials, Play).Chunk(games));
    }

    /// <summary>Plays a trial on an idle worker or a new one, and reports any trouble on the error stream.</summary>
    public TrialResult Play(Trial trial)
    {
        var result = PlayOn(m_idle.TryTake(out var idle) ? idle : StartWorker(), trial);
        if (result.Trouble != null)
        {
            Console.Error.WriteLine($"Level {trial.Level}, game seed {trial.Seed}: {result.End}. {result.Trouble}");
        }

        return result;
    }

    public void Dispose()
    {
        foreach (var worker in m_idle)
        {
            worker.StandardInput.Close();
            worker.Dispose();
        }
    }

    private static Process StartWorker()
    {
        string program = Environment.ProcessPath ?? "dotnet";
        string[] tool = Path.GetFileNameWithoutExtension(program) == "dotnet" ? [typeof(Trial).Assembly.Location] : [];
        var start = new ProcessStartInfo(program, [.. tool, kWorkerVerb])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,

            // Every core has a worker already, so a collector that runs beside the game would only take turns with it.
            Environment = { ["DOTNET_gcConcurrent"] = "0", ["DOTNET_GCgen0size"] = "4000000" },
        };
        return Process.Start(start) ?? throw new DriveException("A worker could not be started.");
    }

    private TrialResult PlayOn(Process worker, Trial trial)
    {
        worker.StandardInput.WriteLine(JsonSerializer.Serialize(trial));
        using (new Timer(_ => worker.Kill(), null, s_patience, Timeout.InfiniteTimeSpan))
        {
            if (worker.StandardOutput.ReadLine() is { } line && JsonSerializer.Deserialize<TrialResult>(line) is { } result)
            {
                m_idle.Add(worker);
                return result;
            }
        }

        worker.Dispose();
        return new TrialResult(trial, TrialEnd.Error, "The game's process crashed or hung.");
    }
}
