using Morva.BubbleGameNS;
using Morva.Host;

namespace Morva.Tools;

/// <summary>
/// One run of the game in which random shots are fired at a few random levels of one width. Its seed decides all of it.
/// </summary>
public sealed class FuzzGame(int seed)
{
    private const float kLongestTurnSeconds = 30;
    private const int kLevels = 3;
    private const int kTurnsInLevel = 25;
    private const float kFlattestAim = 10.5f;

    /// <summary>Logged, and harmless, when a bubble that must change colour finds no other on the board.</summary>
    private const string kNoOtherColor = "No Random Data to Pick";

    private readonly Random m_dice = new(seed);

    public int Turns { get; private set; }

    public float LongestTurnSeconds { get; private set; }

    private static BubbleGame Level => BubbleGame.Instance;

    /// <summary>
    /// Plays until a level is won or lost, the levels are through, or that many turns have been played.
    /// </summary>
    /// <exception cref="DriveException">A turn did not end, an error was logged, or the board is unsound.</exception>
    public void Play(int mostTurns)
    {
        int width = m_dice.Next(3) > 0
            ? Board.kDefaultCellsInRow
            : m_dice.Next(Board.kDefaultCellsInRow, Board.kMaxCellsInRow + 1) | 1;
        using var game = new Driver(new LaunchOptions(Seed: seed));
        game.LaunchLevel(LevelSketch.OneShot);
        game.ReloadLevel(new FuzzLevel(m_dice, width).Make(), width);

        while (Turns < Math.Min(mostTurns, kLevels * kTurnsInLevel))
        {
            PlayTurn(game);
            if (Level.m_gameContext.gameIsCompleted)
            {
                game.Until(
                    () => !Level.m_emitAllBubbleController.m_isEmitting, kLongestTurnSeconds, "the win's bonus to end");
                return;
            }

            if (Level.m_turret.GetBubbleCount() == 0)
            {
                return;
            }

            // At once, so that whatever is still falling or flying meets the reset.
            if (Turns % kTurnsInLevel == 0)
            {
                game.SwitchLevel(new FuzzLevel(m_dice, width).Make());
            }
        }
    }

    private void PlayTurn(Driver game)
    {
        if (m_dice.Next(5) == 0)
        {
            var boosters = BubbleResource.Instance.m_boosterInfo;
            game.LoadBooster(boosters[m_dice.Next(boosters.Count)].boosterName);
        }

        game.Shoot(float.Lerp(kFlattestAim, 180 - kFlattestAim, m_dice.NextSingle()));
        Turns++;
        float start = Time.Now;
        game.Until(() => !Level.IsBusy(), kLongestTurnSeconds, "the turn to end");
        LongestTurnSeconds = MathF.Max(LongestTurnSeconds, Time.Now - start);

        var faults = Level.m_gameContext.gameIsCompleted ? [] : BoardAudit.Faults(Level);
        faults.AddRange(game.Errors.Where(error => !error.StartsWith(kNoOtherColor)));
        if (faults.Count > 0)
        {
            throw new DriveException(string.Join('\n', faults));
        }
    }
}
