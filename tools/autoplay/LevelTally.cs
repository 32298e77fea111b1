using System.Text.Json;

namespace Morva.Tools;

/// <summary>One line of the bot's table.</summary>
/// <param name="Stars">The wins with 0, 1, 2 and 3 stars.</param>
public sealed record LevelTally(int Level, bool Hard, int Games, int Wins, int Stuck, int Errors, int[] Stars)
{
    private const int kMostStars = 3;

    public static LevelTally Of(LevelSource level, IReadOnlyCollection<TrialResult> results)
    {
        var wins = results.Where(result => result.End == TrialEnd.Won).ToList();
        return new LevelTally(
            level.Number, level.Def.isHard, results.Count, wins.Count,
            results.Count(result => result.End == TrialEnd.Stuck),
            results.Count(result => result.End == TrialEnd.Error),
            [.. Enumerable.Range(0, kMostStars + 1).Select(stars => wins.Count(win => win.Stars == stars))]);
    }

    public string ToJson() => JsonSerializer.Serialize(this, JsonSerializerOptions.Web);
}
