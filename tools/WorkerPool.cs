using System.Collections.Concurrent;
using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;

namespace Morva.Tools;

/// <summary>
/// Plays games side by side. A process holds one game at a time, so the pool keeps copies of this tool as its workers,
/// and talks to them in lines of JSON.
/// </summary>
internal class WorkerPool<TJob, TAnswer>(int workers) : IDisposable
    where TAnswer : class
{
    public const string kLostWorker = "The game's process crashed or hung.";

    /// <summary>Real time after which a worker is taken to be spinning inside a frame.</summary>
    private static readonly TimeSpan s_patience = TimeSpan.FromMinutes(5);

    private readonly ConcurrentBag<Process> m_idle = [];

    private static string WorkerVerb => $"{typeof(TJob).Name.ToLowerInvariant()}-worker";

    /// <summary>The hidden verb that the workers are started with.</summary>
    public static Command CreateWorkerVerb(Func<TJob, TAnswer> work)
    {
        var command = new Command(WorkerVerb) { Hidden = true };
        command.SetAction(_ =>
        {
            while (Console.ReadLine() is { } line && JsonSerializer.Deserialize<TJob>(line) is { } job)
            {
                Console.WriteLine(JsonSerializer.Serialize(work(job)));
            }
        });
        return command;
    }

    /// <summary>Does a job for each item, as many at once as it has workers, and gives the answers in order.</summary>
    public IEnumerable<TResult> ForEach<T, TResult>(IEnumerable<T> items, Func<T, TResult> job) =>
        Partitioner.Create(items, EnumerablePartitionerOptions.NoBuffering).AsParallel().AsOrdered()
            .WithDegreeOfParallelism(workers).WithMergeOptions(ParallelMergeOptions.NotBuffered).Select(job);

    /// <summary>The answer of an idle worker or a new one; null if it crashed or hung.</summary>
    public TAnswer? Ask(TJob job)
    {
        Process worker = m_idle.TryTake(out var idle) ? idle : ToolProcess.Start(WorkerVerb);
        worker.StandardInput.WriteLine(JsonSerializer.Serialize(job));
        using (new Timer(_ => worker.Kill(), null, s_patience, Timeout.InfiniteTimeSpan))
        {
            if (worker.StandardOutput.ReadLine() is { } line && JsonSerializer.Deserialize<TAnswer>(line) is { } answer)
            {
                m_idle.Add(worker);
                return answer;
            }
        }

        worker.Dispose();
        return null;
    }

    public void Dispose()
    {
        foreach (var worker in m_idle)
        {
            worker.StandardInput.Close();
            worker.Dispose();
        }
    }
}
