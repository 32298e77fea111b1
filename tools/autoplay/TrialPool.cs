using System.CommandLine;

namespace Morva.Tools;

/// <summary>Plays the bot's trials side by side.</summary>
internal sealed class TrialPool(int workers) : WorkerPool<Trial, TrialResult>(workers)
{
    public static Command CreateWorkerVerb() => CreateWorkerVerb(trial => trial.Play());

    /// <summary>Plays the same number of games on each level, and gives each level as soon as it is done.</summary>
    public IEnumerable<(LevelSource Level, TrialResult[] Games)> PlayEach(
        List<LevelSource> levels, int games, int seed, int? shots = null)
    {
        var trials = levels.SelectMany(
            level => Enumerable.Range(0, games).Select(index => Trial.Nth(index, level.Number, seed, shots)));
        return levels.Zip(ForEach(trials, Play).Chunk(games));
    }

    /// <summary>Plays a trial, and reports any trouble on the error stream.</summary>
    public TrialResult Play(Trial trial)
    {
        var result = Ask(trial) ?? new TrialResult(trial, TrialEnd.Error, kLostWorker);
        if (result.Trouble != null)
        {
            Console.Error.WriteLine($"Level {trial.Level}, game seed {trial.Seed}: {result.End}. {result.Trouble}");
        }

        return result;
    }
}
