using System.Diagnostics;

namespace Morva.Tools;

/// <summary>
/// The game's process is killed again and again on the same saves: as it starts, in play, while it saves and while it
/// pays a reward. The seed settles the game and the delays, but the moment at which a kill strikes is the system's.
/// </summary>
internal sealed record CrashOrdeal(int Seed) : Ordeal(Seed)
{
    public const int kKills = 10;

    private enum Moment
    {
        Starting,
        Playing,
        Saving,
        Rewarding,
        Rewarded,

        /// <summary>While a reward that a video has doubled flies, which a flow that takes the double reaches.</summary>
        DoubleFlying,
    }

    /// <summary>The longest that a reward has taken to be paid so far, which the kills within one spread over.</summary>
    private int m_rewardMilliseconds = 100;

    /// <summary>
    /// The longest that a doubled reward has flown so far, from its first coin to the end of its flow, which the kills
    /// while one flies spread over. A game with no window runs its frames at once, so the seconds that a player sees
    /// it fly pass here in a tenth of one.
    /// </summary>
    private int m_flightMilliseconds = 50;

    /// <summary>The flows that only an event's dates allow, of which every third ordeal takes one in turn.</summary>
    private static readonly RewardFlow[] s_datedFlows = [.. RewardFlow.All.Where(flow => flow.Day != null)];

    /// <summary>Before midnight a reload could start a new day, which takes the day's rewards back.</summary>
    private static readonly TimeSpan s_quietBeforeMidnight = TimeSpan.FromMinutes(15);

    /// <summary>
    /// The dated flow that this ordeal takes from a day of its event: few of the stages' own dates fall in one, and
    /// fewer with a player who may join it, so a run of the usual length would hardly ever kill inside an event. The
    /// first game of a run that is given no seed is one of them.
    /// </summary>
    private RewardFlow? DatedFlow =>
        (uint)Seed % 3 == 1 ? s_datedFlows[(uint)Seed / 3 % (uint)s_datedFlows.Length] : null;

    protected override Stage MakeStage() => new(Seed, DatedFlow?.Day);

    protected override void Play(Driver game, Stage stage, Monkey monkey)
    {
        var random = new Random(Seed);
        stage.Enter(game);
        var (mark, passedLevels) = (1, Player.Instance.GetPlayerLevel_Pass());
        SaveMarks.Save(mark);
        for (int kill = 0; kill < kKills; kill++)
        {
            // The first kill of a dated ordeal follows its flow to the end, which measures how long the flow takes for
            // the kills within it.
            Moment moment = DatedFlow != null && kill == 0 ? Moment.Rewarded : random.Pick(
                Moment.Starting, Moment.Playing, Moment.Playing, Moment.Saving, Moment.Saving, Moment.Rewarding,
                Moment.Rewarding, Moment.Rewarded);
            bool isReward = moment is Moment.Rewarding or Moment.Rewarded;
            bool canReward = stage.Level > 1 && Clock.Now.TimeOfDay < TimeSpan.FromDays(1) - s_quietBeforeMidnight;
            moment = isReward && !canReward ? Moment.Playing : moment;
            var errand = new Errand(game.SaveDirectory, random.Next(), Clock.Now, Frames: int.MaxValue)
            {
                FirstMark = mark + 1,
                FramesBetweenSaves = moment == Moment.Saving ? 0 : 300,
                Reward = isReward && canReward ? PickFlow(kill, random).Name : null,
            };
            if (errand.Reward is { } taken && RewardFlow.Named(taken).IsDoubled && moment == Moment.Rewarding
                && random.Next(2) == 0)
            {
                moment = Moment.DoubleFlying;
            }

            List<string> told = RunAndKill(errand, moment, random);
            string? lastSaved = told.FindLast(line => line.StartsWith(Errand.kSaved));
            if (lastSaved?.Split(' ') is [_, var saved, var passed, var day])
            {
                (mark, passedLevels, SaveMarks.MarkedDay) = (int.Parse(saved), int.Parse(passed), day);
            }

            Count("kills");
            Count("kills within a save", told[^1].StartsWith(Errand.kSaving) ? 1 : 0);
            string? taking = told.Find(line => line.StartsWith(Errand.kTaking));
            int logged = game.Lines.Count;
            game.Reload(taking == null ? Clock.Now.AddHours(random.Next(12)) : Clock.Now);
            game.ExpectSoundSaves();
            Count("purchases delivered again after a restart", game.UntilRedelivered(logged));
            SaveMarks.Expect(mark);
            Require(Player.Instance.GetPlayerLevel_Pass() >= passedLevels, $"Level {passedLevels} is no longer won.");
            if (taking?.Split(' ', 3) is [_, var flow, var before])
            {
                bool isOver = told.Exists(line => line.StartsWith(Errand.kTook));
                Count(isOver ? "kills after a reward" : "kills within a reward");
                Count($"kills in the {flow}");
                bool isDoubleFlying = told.Exists(line => line.StartsWith(Errand.kDoubleFlying));
                Count("kills while a doubled reward flies", isDoubleFlying && !isOver ? 1 : 0);
                string? trouble = RewardFlow.Named(flow).Judge(before, isDoubleFlying);
                Require(trouble == null, $"{trouble}");
            }
        }

        monkey.CheckAnswer();
    }

    /// <summary>A dated ordeal takes its own flow first, and for half of its later rewards.</summary>
    private RewardFlow PickFlow(int kill, Random random) =>
        DatedFlow is { } dated && (kill == 0 || random.Next(2) == 0) ? dated : random.Pick(RewardFlow.All);

    /// <returns>What the errand told before it died.</returns>
    private List<string> RunAndKill(Errand errand, Moment moment, Random random)
    {
        var (cue, longestMilliseconds) = moment switch
        {
            Moment.Starting => (Errand.kLaunching, 800),
            Moment.Playing => (Errand.kSaved, 3000),
            Moment.Rewarding => (Errand.kTaking, m_rewardMilliseconds),
            Moment.Rewarded => (Errand.kTook, 300),
            Moment.DoubleFlying => (Errand.kDoubleFlying, m_flightMilliseconds),
            _ => (Errand.kSaved, 50),
        };
        using Process process = errand.Start();
        List<string> told = [];
        Task? kill = null;
        var sinceTaking = new Stopwatch();
        var sinceFlying = new Stopwatch();
        while (process.StandardOutput.ReadLine() is { } line)
        {
            told.Add(line);
            if (line.StartsWith(Errand.kTaking))
            {
                sinceTaking.Start();
            }
            else if (line.StartsWith(Errand.kDoubleFlying))
            {
                sinceFlying.Start();
            }
            else if (line.StartsWith(Errand.kTook))
            {
                m_rewardMilliseconds = Math.Max(m_rewardMilliseconds, (int)sinceTaking.ElapsedMilliseconds);
                m_flightMilliseconds = Math.Max(m_flightMilliseconds, (int)sinceFlying.ElapsedMilliseconds);
            }

            // A flow that could not take the double, as no video was ready, ends without its flight.
            bool isCue = line.StartsWith(cue) || (moment == Moment.DoubleFlying && line.StartsWith(Errand.kTook));
            if (kill == null && isCue)
            {
                kill = Task.Delay(random.Next(longestMilliseconds)).ContinueWith(_ => process.Kill());
            }
        }

        kill?.Wait();
        process.WaitForExit();
        string? trouble = told.Find(line => line.StartsWith(Errand.kBroke) || line.StartsWith(Errand.kRefused));
        Require(trouble == null && kill != null, $"The game ended before it was killed: {trouble}");
        return told;
    }
}
