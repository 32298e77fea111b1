using Morva.BubbleGameNS;

namespace Morva.Tests;

/// <summary>
/// A base for tests that shoot straight up at a small board in the real scene. Such a shot comes to rest in the middle
/// of a long row, beneath the two middle cells of a short one.
/// </summary>
public abstract class RulesTest : DrivenTest
{
    protected const float kUp = 90;

    protected static BubbleGame Level => BubbleGame.Instance;

    protected static BubbleSystem Rules => Level.m_bubbleSystem;

    protected static int Score => Rules.m_scoreController.m_score;

    protected static int ShotsLeft => Level.m_turret.GetBubbleCount();

    protected static OnBoardBubble Only(BubblePrefab.Type kind) => Assert.Single(Level.m_board.GetKind(kind));

    protected static OnBoardBubble Only(BubbleTagDef.Tag tag) =>
        Assert.Single(Level.m_board.m_bubbles, bubble => bubble.Has(tag));

    protected void Play(string rows, string queue = "r", int shots = 20) => Play(SmallBoard.Parse(rows, queue, shots));

    protected void Play(BubbleLevelDef levelDef)
    {
        Game.LaunchLevel(levelDef);
        Game.UntilPlayable();
    }

    protected void ShootUp()
    {
        Game.Shoot(kUp);
        Settle();
    }

    /// <summary>Waits for the end of the turn and for the last falling bubble, and checks what is left.</summary>
    protected void Settle()
    {
        Game.Until(() => !Level.IsBusy() && !Rules.m_bubbleDropManager.HasBubbleDroping());
        Assert.Empty(Game.Errors);
        Assert.Empty(BoardAudit.Faults(Level));
    }
}
