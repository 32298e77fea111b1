using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;
using Morva.Host;

namespace Morva.Tools;

/// <summary>
/// A monkey's game in a process of its own, which can be killed, and has loaded no content before. It tells how it
/// fares in lines that begin with one of the words below.
/// </summary>
internal sealed record Errand(string SaveDirectory, int Seed, DateTime Date, int Frames)
{
    public const string kLaunching = "launching";
    public const string kSaving = "saving";

    /// <summary>Followed by the save's mark, the levels the player had passed and the day's tracker file.</summary>
    public const string kSaved = "saved";

    /// <summary>
    /// Followed by the reward flow that the errand takes next, and its mark and the player's counts before it.
    /// </summary>
    public const string kTaking = "taking";

    /// <summary>Told once the reward flow's presentation has ended.</summary>
    public const string kTook = "took";

    /// <summary>Told once a reward that a video has doubled flies to its counter.</summary>
    public const string kDoubleFlying = "flying";

    /// <summary>Followed by a warning or an error of the game's log.</summary>
    public const string kLogged = "logged";

    /// <summary>Followed by the message with which the game has ended itself.</summary>
    public const string kRefused = "refused";

    /// <summary>Followed by what the monkey has found wrong.</summary>
    public const string kBroke = "broke";

    private const string kVerb = "errand";

    /// <summary>The folder to read in place of the shipped content.</summary>
    public string? ContentRoot { get; init; }

    /// <summary>The mark of the first save that the errand makes.</summary>
    public int FirstMark { get; init; } = 1;

    /// <summary>The frames between two marked saves. With none, the game does nothing but save.</summary>
    public int FramesBetweenSaves { get; init; } = 300;

    /// <summary>
    /// The name of a <see cref="RewardFlow"/> to take, in place of the monkey's play, after one marked save. The
    /// errand takes the coin spin for a video spin that cannot be had.
    /// </summary>
    public string? Reward { get; init; }

    public static Command CreateVerb()
    {
        var command = new Command(kVerb) { Hidden = true };
        command.SetAction(_ => JsonSerializer.Deserialize<Errand>(Console.ReadLine() ?? "null")?.Run());
        return command;
    }

    public Process Start()
    {
        Process process = ToolProcess.Start(kVerb);
        process.StandardInput.WriteLine(JsonSerializer.Serialize(this));
        return process;
    }

    private static void Tell(string word, string details = "") =>
        Console.WriteLine($"{word} {details.ReplaceLineEndings(" / ")}");

    private void Run()
    {
        ContentFiles.Root = ContentRoot ?? ContentFiles.Root;
        Driver? game = null;
        try
        {
            game = new Driver(new LaunchOptions(SaveDirectory, Date, Seed));
            Play(game);
        }
        catch (Exception exception)
        {
            string? refusal = Runtime.Failure ?? ContentException.Behind(exception)?.Message;
            Tell(refusal == null ? kBroke : kRefused, refusal ?? exception.ToString());
        }

        // The window raises this however the game ends, and it must not write anything half loaded over the saves.
        Runtime.RaiseQuit();
        game?.Lines.FindAll(line => line.Level is LogLevel.Warning or LogLevel.Error)
            .ForEach(line => Tell(kLogged, line.Message));
    }

    private void Play(Driver game)
    {
        Tell(kLaunching);
        game.Launch().UntilLoaded();
        if (Reward != null)
        {
            TakeReward(game, RewardFlow.Named(Reward));
            return;
        }

        var monkey = new Monkey(game, Seed);
        for (int mark = FirstMark; game.FramesRun < Frames && !Runtime.IsQuitRequested; mark++)
        {
            Tell(kSaving);
            SaveMarks.Save(mark);
            Tell(kSaved, $"{mark} {Player.Instance.GetPlayerLevel_Pass()} {SaveMarks.MarkedDay}");
            monkey.Play(FramesBetweenSaves);
        }

        monkey.CheckAnswer();
    }

    /// <summary>
    /// Takes the reward on the idle map, now and then with saves in its course as pauses make, and idles after it. A
    /// reward paid over seconds has more than one, so that one may fall between a step and the next.
    /// </summary>
    private void TakeReward(Driver game, RewardFlow flow)
    {
        const int kLongestFrames = 600;
        flow.Prepare();
        game.Until(() => LevelSceneManager.s_sceneIsStarted, what: "the map");
        game.SettleOnMap();
        if (!flow.CanTake())
        {
            flow = RewardFlow.Named("coin-spin");
            flow.Prepare();
        }

        flow.Ready();

        SaveMarks.Save(FirstMark);
        Tell(kSaved, $"{FirstMark} {Player.Instance.GetPlayerLevel_Pass()} {SaveMarks.MarkedDay}");
        Tell(kTaking, $"{flow.Name} {flow.Describe()}");
        var random = new Random(Seed);
        const int kPauses = 3;
        int[] pausesAt = [.. Enumerable.Range(0, kPauses).Select(_ => random.Next(-kLongestFrames, kLongestFrames))];
        pausesAt = [.. pausesAt.Select(frames => game.FramesRun + frames)];
        flow.Take(game);
        GameItemCollectEffect? overlay = null;
        bool isFlying = false;
        int patience = game.FramesRun + (int)(Driver.kPatienceSeconds / Driver.kFrameSeconds);
        for (bool isOver = false; !Runtime.IsQuitRequested; game.Frames())
        {
            if (!isOver && game.FramesRun > patience)
            {
                throw new DriveException($"The {flow.Name} has not been paid. On screen:\n{game.Describe()}");
            }

            if (pausesAt.Contains(game.FramesRun))
            {
                App.Instance.CollectAndSaveData(force: false);
            }

            if (!isOver && flow.Answers.Select(game.PlaceToClick).FirstOrDefault(place => place != null) is { } answer)
            {
                game.Click(answer);
            }

            overlay ??= game.Find<GameItemCollectEffect>();
            if (flow.IsDoubled && !isFlying && game.Find<GameItemCollectNS.GameItemFly>() != null)
            {
                isFlying = true;
                Tell(kDoubleFlying);
            }

            if (!isOver && (flow.HasEnded?.Invoke() ?? overlay is { Node.IsDestroyed: true }))
            {
                isOver = true;
                Tell(kTook);
            }
        }
    }
}
