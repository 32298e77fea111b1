/*
 * Holds a level's outcome in an object that can be used again: the constructor goes through Reset,
 * so a new one and a reused one start alike.
 */
using Morva.BubbleGameNS;

namespace Morva;

/// <summary>The outcome of one level.</summary>
public sealed class BubbleGameLevelResult
{
    public enum Action
    {
        None,
        PlayNextLevel,
    }

    public LevelName levelName;
    public bool isWin;
    public bool isLose;
    public int collectedStars;
    public int score;
    public int timeToPlay;

    /// <summary>One count for each <see cref="BubblePrefab.Type"/>.</summary>
    public readonly int[] collectedBubbles = new int[BubblePrefab.LastIndex + 1];
    public Action action;

    public BubbleGameLevelResult() => Reset();

    public void Reset()
    {
        levelName = LevelName.InvalidLevelName;
        isWin = isLose = false;
        collectedStars = score = timeToPlay = 0;
        action = Action.None;
        // The array itself is never replaced, so whoever holds it sees the counts go to zero.
        Array.Clear(collectedBubbles);
    }
}
