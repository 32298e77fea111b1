namespace Morva.Tools;

/// <summary>How a trial ended, and, if badly, why. The numbers are those of a win.</summary>
public sealed record TrialResult(Trial Trial, TrialEnd End, string? Trouble = null)
{
    public int Stars { get; init; }

    public int Score { get; init; }

    public int ShotsLeft { get; init; }

    /// <summary>The winning shot was swapped to, which a level's last shot cannot be.</summary>
    public bool LastShotSwapped { get; init; }
}
