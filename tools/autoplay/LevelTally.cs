/*
 * Condenses the trials of one level into counts that travel as a line of JSON. The reader refuses
 * a line without a positive level and a positive number of games, which the percentage needs as
 * its divisor.
 */
using System.Text.Json;

namespace Morva.Tools;

/// <summary>One line of the bot's table.</summary>
/// <param name="Stars">The wins with 0, 1, 2 and 3 stars.</param>
public sealed record LevelTally(int Level, bool Hard, int Games, int Wins, int Stuck, int Errors, int[] Stars)
{
    private const int kMostStars = 3;

    /// <summary>
    /// Lost games get no count of their own: they are what remains of Games after wins, stuck games
    /// and errors.
    /// </summary>
    public static LevelTally Of(LevelSource level, IReadOnlyCollection<TrialResult> results)
    {
        var wins = results.Where(result => result.End == TrialEnd.Won).ToList();
        return new LevelTally(
            level.Number, level.Def.isHard, results.Count, wins.Count,
            results.Count(result => result.End == TrialEnd.Stuck),
            results.Count(result => result.End == TrialEnd.Error),
            [.. Enumerable.Range(0, kMostStars + 1).Select(stars => wins.Count(win => win.Stars == stars))]);
    }

    /// <exception cref="JsonException">The text is no line of the table.</exception>
    public static LevelTally FromJson(string line) =>
        JsonSerializer.Deserialize<LevelTally>(line, JsonSerializerOptions.Web) is { Level: > 0, Games: > 0 } tally
            ? tally
            : throw new JsonException($"\"{line}\" has no level or no games.");

    /// <summary>
    /// Rounds down, so 2 wins in 3 games give 66.
    /// </summary>
    public int WinPercent() => 100 * Wins / Games;

    public string ToJson() => JsonSerializer.Serialize(this, JsonSerializerOptions.Web);
}
