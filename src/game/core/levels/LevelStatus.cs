/*
 * Holds one level's progress in plain integers, changed in place because the catalogue entry and
 * the group's store share the object.
 */
namespace Morva;

/// <summary>The player's progress on one level.</summary>
public sealed class LevelStatus
{
    public const int kLocked = 0;
    public const int kUnlocked = 1;
    public const int kUnlockedByCheat = 2;
    public const int kMaxRate = 3;

    public int unlock;

    /// <summary>The stars earned.</summary>
    public int rate;

    /// <summary>The best score.</summary>
    public int score;

    public int winCount;
    public int loseCount;
    public int playCount;

    /// <summary>
    /// A level opened by a cheat, 2, counts as open too.
    /// </summary>
    public bool isUnlock => unlock > kLocked;

    public LevelStatus Clone() => (LevelStatus)MemberwiseClone();

    /// <summary>
    /// A new field must be added here and in Reset; Clone picks it up by itself.
    /// </summary>
    public void CopyWith(LevelStatus other)
    {
        unlock = other.unlock;
        rate = other.rate;
        score = other.score;
        winCount = other.winCount;
        loseCount = other.loseCount;
        playCount = other.playCount;
    }

    public void Reset() => unlock = rate = score = winCount = loseCount = playCount = 0;
}
