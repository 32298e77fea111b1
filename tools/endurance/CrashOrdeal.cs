using System.Diagnostics;

namespace Morva.Tools;

/// <summary>
/// The game's process is killed again and again on the same saves: as it starts, in play and while it saves. The seed
/// settles the game and the delays, but the moment at which a kill strikes is the system's.
/// </summary>
internal sealed record CrashOrdeal(int Seed) : Ordeal(Seed)
{
    public const int kKills = 10;

    private enum Moment
    {
        Starting,
        Playing,
        Saving,
    }

    protected override void Play(Driver game, Stage stage, Monkey monkey)
    {
        var random = new Random(Seed);
        stage.Enter(game);
        var (mark, passedLevels) = (1, Player.Instance.GetPlayerLevel_Pass());
        SaveMarks.Save(mark);
        for (int kill = 0; kill < kKills; kill++)
        {
            Moment moment = random.Pick(Moment.Starting, Moment.Playing, Moment.Playing, Moment.Saving, Moment.Saving);
            var errand = new Errand(game.SaveDirectory, random.Next(), Clock.Now, Frames: int.MaxValue)
            {
                FirstMark = mark + 1,
            };
            List<string> told = RunAndKill(
                moment == Moment.Saving ? errand with { FramesBetweenSaves = 0 } : errand, moment, random);
            string? lastSaved = told.FindLast(line => line.StartsWith(Errand.kSaved));
            if (lastSaved?.Split(' ') is [_, var saved, var passed, var day])
            {
                (mark, passedLevels, SaveMarks.MarkedDay) = (int.Parse(saved), int.Parse(passed), day);
            }

            Count("kills");
            Count("kills within a save", told[^1].StartsWith(Errand.kSaving) ? 1 : 0);
            game.Reload(Clock.Now.AddHours(random.Next(12)));
            game.ExpectSoundSaves();
            SaveMarks.Expect(mark);
            Require(Player.Instance.GetPlayerLevel_Pass() >= passedLevels, $"Level {passedLevels} is no longer won.");
        }

        monkey.CheckAnswer();
    }

    /// <returns>What the errand told before it died.</returns>
    private static List<string> RunAndKill(Errand errand, Moment moment, Random random)
    {
        var (cue, longestMilliseconds) = moment switch
        {
            Moment.Starting => (Errand.kLaunching, 800),
            Moment.Playing => (Errand.kSaved, 3000),
            _ => (Errand.kSaved, 50),
        };
        using Process process = errand.Start();
        List<string> told = [];
        Task? kill = null;
        while (process.StandardOutput.ReadLine() is { } line)
        {
            told.Add(line);
            if (kill == null && line.StartsWith(cue))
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
