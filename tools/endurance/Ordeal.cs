using System.Text.Json.Serialization;
using Morva.Host;

namespace Morva.Tools;

/// <summary>One game under some hardship, which a worker can play alone. Its seed settles all that happens.</summary>
[JsonDerivedType(typeof(MonkeyOrdeal), nameof(MonkeyOrdeal))]
[JsonDerivedType(typeof(CrashOrdeal), nameof(CrashOrdeal))]
[JsonDerivedType(typeof(DamageOrdeal), nameof(DamageOrdeal))]
[JsonDerivedType(typeof(FullDiskOrdeal), nameof(FullDiskOrdeal))]
[JsonDerivedType(typeof(MissingContentOrdeal), nameof(MissingContentOrdeal))]
[JsonDerivedType(typeof(ClockOrdeal), nameof(ClockOrdeal))]
internal abstract record Ordeal(int Seed)
{
    private readonly Dictionary<string, int> m_counts = [];

    /// <summary>Plays the game. What it returns tells of a failure, with the screen and the end of the log.</summary>
    public Verdict Undergo()
    {
        const int kLinesToShow = 12;
        Stage stage = MakeStage();
        using var game = new Driver(new LaunchOptions(Date: stage.Date, Seed: Seed, IsDev: stage.IsInEditor));
        var monkey = new Monkey(game, Seed);
        string? trouble = null;
        try
        {
            Play(game, stage, monkey);
        }
        catch (Exception exception)
        {
            var log = game.Lines.Where(line => line.Level != LogLevel.Exception).TakeLast(kLinesToShow);
            trouble = $"""
                {(exception is DriveException ? exception.Message : exception)}
                At frame {game.FramesRun}, from {stage}.
                The last moves: {string.Join(", ", monkey.Moves.TakeLast(kLinesToShow))}
                The end of the log: {string.Join(" | ", log.Select(line => line.Message))}
                """;
        }

        Count("frames", game.FramesRun);
        return new Verdict(trouble, m_counts, [.. monkey.Screens]);
    }

    protected abstract void Play(Driver game, Stage stage, Monkey monkey);

    /// <summary>Where the game begins, which the seed settles.</summary>
    protected virtual Stage MakeStage() => new(Seed);

    /// <summary>Adds to a figure of the verb's summary.</summary>
    protected void Count(string what, int amount = 1) => m_counts[what] = m_counts.GetValueOrDefault(what) + amount;

    protected static void Require(bool isSo, string otherwise)
    {
        if (!isSo)
        {
            throw new DriveException(otherwise);
        }
    }
}
