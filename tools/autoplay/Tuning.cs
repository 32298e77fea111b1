namespace Morva.Tools;

/// <summary>A level's shots and stars, worked out from games that the bot played with shots to spare.</summary>
public sealed record Tuning(int Shots, int[] Stars)
{
    /// <summary>What the bot is given while it is measured.</summary>
    public const int kAmpleShots = 120;

    private const int kUnusedShotScore = BubbleGameNS.BubbleSystem.BubbleScoreController.kPointsForShotLeft;
    private const int kScoreStep = 100;
    private const int kLastBeginnerLevel = 10;
    private const int kBeginnerSpareShots = 9;
    private const int kLeastBeginnerShots = 20;

    /// <summary>The first star is this share of the worst win seen, so that luckless wins get it too.</summary>
    private const double kFirstStarShare = 0.6;
    private const double kShareWithTwoStars = 0.6;
    private const double kShareWithThreeStars = 0.25;

    /// <summary>Stars that are closer than this share of the score bar would overlap on it.</summary>
    private const double kLeastStarGap = 0.16;

    /// <summary>
    /// The share of games that the bot should win. Ordinary levels tighten towards each hard one, and after the first
    /// stretch of the campaign they tighten a little over the whole of it too, so that the last ones are won about ten
    /// points less often than the middle ones. Hard levels stay as hard throughout.
    /// </summary>
    public static double TargetWinRate(List<LevelSource> levels, LevelSource level)
    {
        const double kHard = 0.41;
        const double kEasiest = 0.86;
        const double kFallEachLevel = 0.02;
        const int kLongestFall = 5;
        const int kLastSteadyLevel = 120;
        const double kLateFall = 0.13;

        int sinceHard = levels.Take(level.Number - 1).Reverse().TakeWhile(earlier => !earlier.Def.isHard).Count();
        double lateness = Math.Max(0, level.Number - kLastSteadyLevel)
            / (double)Math.Max(1, levels.Count - kLastSteadyLevel);
        return level.Number <= kLastBeginnerLevel ? 1
            : level.Def.isHard ? kHard
            : sinceHard == level.Number - 1 ? kEasiest
            : kEasiest - kFallEachLevel * Math.Min(sinceHard, kLongestFall) - kLateFall * lateness;
    }

    /// <summary>Null if the bot loses too often even with ample shots.</summary>
    public static Tuning? From(IReadOnlyCollection<TrialResult> games, double winRate)
    {
        var wins = games.Where(game => game.End == TrialEnd.Won).ToList();
        if (wins.Count < winRate * games.Count)
        {
            return null;
        }

        int shots = winRate >= 1
            ? Math.Max(wins.Max(ShotsNeeded) + kBeginnerSpareShots, kLeastBeginnerShots)
            : wins.Select(ShotsNeeded).Order().MinBy(
                limit => Math.Abs(wins.Count(win => ShotsNeeded(win) <= limit) - winRate * games.Count));
        int[] scores =
        [
            .. wins.Where(win => ShotsNeeded(win) <= shots)
                .Select(win => win.Score - (kAmpleShots - shots) * kUnusedShotScore).OrderDescending(),
        ];

        // On a short level most wins score the same, so every doubt goes downwards, or nobody would reach the star.
        int three = RoundedDown(scores[(int)(scores.Length * kShareWithThreeStars)]);
        int gap = Math.Max(RoundedDown(three * kLeastStarGap), kScoreStep);
        int two = Math.Min(RoundedDown(scores[(int)(scores.Length * kShareWithTwoStars)]), three - gap);
        int one = Math.Min(RoundedDown(scores[^1] * kFirstStarShare), two - gap);
        return new Tuning(shots, [one, two, three]);
    }

    /// <summary>Rewrites the two lines in the level's file, and nothing else.</summary>
    public void WriteTo(LevelSource level)
    {
        string[] lines = File.ReadAllText(level.Heading.File).Split('\n');
        lines[level.SettingLines[LevelText.kShots].Number - 1] = $"{LevelText.kShots} {Shots}";
        lines[level.SettingLines[LevelText.kStars].Number - 1] = $"{LevelText.kStars} {string.Join(' ', Stars)}";
        byte[] text = System.Text.Encoding.UTF8.GetBytes(string.Join('\n', lines));
        AtomicFile.Replace(level.Heading.File, text, keepBackup: false);
    }

    /// <summary>
    /// The shots that a win took, less those that plus bubbles gave back. A level's last shot cannot be swapped, so a
    /// win whose last shot was swapped needs one shot more than it took.
    /// </summary>
    private static int ShotsNeeded(TrialResult win) => kAmpleShots - win.ShotsLeft + (win.LastShotSwapped ? 1 : 0);

    private static int RoundedDown(double score) => (int)(score / kScoreStep) * kScoreStep;
}
