/*
 * Builds the endurance commands and runs the one that is called. Each verb pairs its options with
 * a plan that turns the parsed options and a seed into ordeals. Run hands these to a pool of
 * workers, gathers a verdict for each, prints the totals and returns the exit code. The worker and
 * errand verbs registered beside them are entry points for the processes that the ordeals need.
 */
using System.CommandLine;
using Morva.Desktop;
using Pool = Morva.Tools.WorkerPool<Morva.Tools.Ordeal, Morva.Tools.Verdict>;

namespace Morva.Tools;

/// <summary>The verbs that put the whole game through hardships. Each failure is printed with its seed.</summary>
internal static class EnduranceVerbs
{
    public static void AddTo(Command root)
    {
        var frames = Options.Count("--frames", "The frames to play, at the least", 200_000, largest: 1_000_000_000);
        var kills = Options.Count("--kills", "The times to kill the game, at the least", 20, largest: 1_000_000);
        var games = Options.Count("--games", "The games to play, each from other saves", 8);
        Add(
            new("monkey", "Plays at random, and fails if the game throws or stops answering") { frames },
            (result, seed) => Seeds(seed, result.GetValue(frames), MonkeyOrdeal.kFrames)
                .Select(each => new MonkeyOrdeal(each)));
        // The number of games is rounded up, so the total is a minimum: with 10 kills a game,
        // --kills 25 from seed 1 plans seeds 1, 2 and 3, which is 30 kills.
        Add(
            new("crash", "Kills the game's process, and fails if a completed save is lost or a reward lost or paid twice") { kills },
            (result, seed) => Seeds(seed, result.GetValue(kills), CrashOrdeal.kKills)
                .Select(each => new CrashOrdeal(each)));
        Add(
            new("damage", "Harms each save file in each way, and fails if more is lost than must be"),
            (_, seed) => DamageOrdeal.All(seed));
        Add(
            new("full-disk", "Plays while no save can be written, and fails if anything is lost (Linux)") { games },
            (result, seed) => Seeds(seed, result.GetValue(games)).Select(each => new FullDiskOrdeal(each)));
        Add(
            new("missing-content", "Leaves out each piece of the content, and fails unless the game says which"),
            (_, seed) => MissingContentOrdeal.All(seed));
        Add(
            new("clock", "Sets the clock back, and fails if the game throws or a wait grows too long") { games },
            (result, seed) => Seeds(seed, result.GetValue(games)).Select(each => new ClockOrdeal(each)));
        root.Add(MemoryVerb.Create());
        root.Add(Pool.CreateWorkerVerb(ordeal => ordeal.Undergo()));
        // Errand.Start launches the tool with this verb, so without it a crash ordeal would have
        // no process to kill.
        root.Add(Errand.CreateVerb());

        void Add(Command verb, Func<ParseResult, int, IEnumerable<Ordeal>> plan)
        {
            var jobs = Options.Jobs();
            verb.Add(jobs);
            var options = LaunchArguments.AddTo(verb, LaunchChoice.Seed);
            // The plan runs only once its verb is called. Without a seed it starts from 1, so that
            // a plain run plans the same ordeals each time.
            verb.SetAction(result => Run(plan(result, options(result).Seed ?? 1), result.GetValue(jobs)));
            root.Add(verb);
        }
    }

    /// <summary>The seeds from the first on, for enough games to make up a total.</summary>
    private static IEnumerable<int> Seeds(int first, int total, int perGame = 1) =>
        Enumerable.Range(0, (total + perGame - 1) / perGame).Select(index => unchecked(first + index));

    private static int Run(IEnumerable<Ordeal> ordeals, int jobs)
    {
        using var pool = new Pool(jobs);
        List<Verdict> verdicts = [];
        foreach (var (ordeal, answer) in pool.ForEach(ordeals, ordeal => (ordeal, pool.Ask(ordeal))))
        {
            // A null answer becomes a failed verdict without screens or counts, so a lost worker
            // fails the run but does not end it.
            verdicts.Add(answer ?? new Verdict(Pool.kLostWorker, [], []));
            if (verdicts[^1].Trouble is { } trouble)
            {
                // The ordeal is printed beside its seed because all damage ordeals share one,
                // which alone would not tell them apart.
                Console.Error.WriteLine($"FAILED with --seed {ordeal.Seed}: {ordeal}\n{trouble}\n");
            }
        }

        int passed = verdicts.Count(verdict => verdict.Trouble == null);
        int screens = verdicts.SelectMany(verdict => verdict.Screens).Distinct().Count();
        // Counts of the same name are added up over all games, failed ones included: 10 kills in
        // each of two games print as "20 kills".
        var counts = verdicts.SelectMany(verdict => verdict.Counts).GroupBy(count => count.Key)
            .Select(counted => $"{counted.Sum(count => (long)count.Value)} {counted.Key}")
            .Append($"{screens} kinds of popup");
        Console.WriteLine($"{passed} of {verdicts.Count} games passed: {string.Join(", ", counts)}.");
        return passed == verdicts.Count ? 0 : 1;
    }
}
