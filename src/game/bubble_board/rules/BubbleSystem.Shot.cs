/*
 * Carries a shot from firing to the triggers that its landing sets off. ShootPlayerBubble starts
 * the turn's routine, which holds the landing back until EndPlayerBubbleMove clears the moving
 * flag. LandShot then calls AttachPlayerBubbleOnBoard, unless the shot is lost or is a fireball,
 * whose hits are queued during the flight. Attaching picks the cell, puts the shot on or over the
 * board, and queues the shot ahead of its neighbours.
 */
using Reason = Morva.BubbleGameNS.BubbleSystem.TriggerBubbleInfo.Reason;
using Tag = Morva.BubbleGameNS.BubbleTagDef.Tag;

namespace Morva.BubbleGameNS;

// The shot, from the turret to its cell.
public sealed partial class BubbleSystem
{
    /// <summary>
    /// Scales the shot's direction into the push that its own spring gets on landing.
    /// </summary>
    private const float kLandingForce = 50;

    /// <summary>Starts a turn.</summary>
    public void ShootPlayerBubble(BubbleView bubbleView, Vector2 dir)
    {
        // Stored before the routine starts, because ProcessBubbleCo copies it into the turn's
        // progress.
        m_context.playerBubble = CreatePlayerBubble(bubbleView);
        StartRoutine(ProcessPlayerBubbleMove(m_context.playerBubble, dir));
    }

    /// <summary>A soap bubble in the shot's way bursts, and scores nothing.</summary>
    public void DestroyBubbleByPlayerBubble(OnBoardBubble bubble)
    {
        // No trigger is queued here, so no processor has a say in this burst.
        bubble.PlayBurst();
        RemoveWithView(bubble);
    }

    /// <summary>A fireball sweeps over a bubble.</summary>
    public void OnBubbleOverlapByPlayerBubbleWhileMove(BubbleView playerBubble, OnBoardBubble bubble)
    {
        // Cells are remembered, not bubbles, so a fireball that overlaps one cell for several
        // frames hits it once. A cell whose bubble cannot be triggered is remembered too.
        if (m_context.ignoreBubbleList.Contains(bubble.pos))
        {
            return;
        }

        m_context.ignoreBubbleList.Add(bubble.pos);
        if (!bubble.CanBeTriggered)
        {
            return;
        }

        // Both calls come before the burst test, so they also reach a bubble that cannot burst
        // itself.
        DestroyTimbo(bubble);
        RemoveBug(bubble);
        if (bubble.IsBurstable)
        {
            AddTriggerBubble(bubble, Reason.MovingBooster);
        }
    }

    public void EndPlayerBubbleMove(PlayerBubble playerBubble)
    {
        // A booster counts as an achievement by itself: a combo of 2 becomes 3 even if it hits
        // nothing.
        if (playerBubble.bubbleDef.HasAnyTag(Tag.Booster))
        {
            m_context.positiveBoardModifierCount++;
        }

        // LandShot does nothing while this is true, so a flight that never got here would keep the
        // turn open.
        m_context.isPlayerBubbleMoving = false;
    }

    /// <summary>Lands the shot where it is, and queues it and what it touches. False if its cell is taken.</summary>
    public bool AttachPlayerBubbleOnBoard(PlayerBubble playerBubble)
    {
        var view = playerBubble.bubbleView;
        var def = view.m_def;
        // On false, LandShot recycles the view and drops the shot, and the turn goes on to its end
        // without it.
        if (!CalculateTargetCellPosition(playerBubble))
        {
            MorvaAnalytics.Instance.ReportException(new InvalidOperationException(
                $"invalid position for {playerBubble.gridPoint}, bubbleType:{def.prefabType}, "
                + $"levelName:{m_gameCtx.levelName}"));
            return false;
        }

        // Must come before LayOverBoard, which works out the board position from it.
        def.pos = playerBubble.gridPoint;
        if (playerBubble.shouldNotAttachToBoard)
        {
            LayOverBoard(view);
        }
        else if (!m_boardManager.AttachPlayerBubbleOnBoard(view))
        {
            return false;
        }

        // From here LandedShot can find the shot, and ProcessNextTrigger accepts its trigger even
        // if it does not claim its cell.
        var bubble = playerBubble.onBoardBubble = view.m_onBoardBubble!;
        if (!bubble.Has(Tag.Booster) && m_boardManager.IsAtRootRow(bubble))
        {
            m_boardManager.AddToRoof(bubble);
        }

        m_context.playerBubbleAttachVersion++;
        m_bubbleSpringPointForce.AddDirectionalForce(view.Node.Position, playerBubble.dir);
        bubble.bubbleSpring?.AddForce(playerBubble.dir * kLandingForce);

        // The shot goes in first: if it starts a match, it is already marked for removal when a
        // fragile neighbour's touch is handled, and that touch leaves it alone.
        AddTriggerBubble(bubble, Reason.None);
        if (bubble.HasColor || bubble.Has(Tag.MatchAllColor))
        {
            OnPlayerBubbleAttach(bubble);
        }

        return true;
    }

    private PlayerBubble CreatePlayerBubble(BubbleView bubbleView) => new()
    {
        bubbleView = bubbleView,
        bubbleDef = bubbleView.m_def,
        cellRadius = m_gameCtx.cellRadius,
        cellInnerRadius = m_gameCtx.cellInnerRadius,
    };

    private bool CalculateTargetCellPosition(PlayerBubble ctx)
    {
        ctx.gridPoint = m_board.WorldPositionToOffsetPoint(ctx.bubbleView.Node.Position);
        // Tells only whether the cell is empty. For a shot that lies over the board, a taken cell
        // gives false here and still true as the result.
        ctx.hasValidCellPosition = m_board.IsCellEmpty(ctx.gridPoint);
        var canLand = ctx.hasValidCellPosition || ctx.shouldNotAttachToBoard;
        if (!canLand)
        {
            Log.Error($"CalculateTargetCellPosition, error pos {ctx.gridPoint}");
        }

        return canLand;
    }

    /// <summary>
    /// Makes the shot a bubble that has a cell but does not claim it, so that it may share it with another.
    /// </summary>
    private void LayOverBoard(BubbleView view)
    {
        view.Node.SetParent(m_board.m_bubbleContainerTransform, keepWorld: true);
        view.AttachToOnBoardBubble(new OnBoardBubble
        {
            bubbleSystem = this,
            bubbleView = view,
            def = view.m_def,
            boardPosition = m_board.OffsetPointToBoardPosition(view.m_def.pos),
        });
    }

    private void OnPlayerBubbleAttach(OnBoardBubble playerBubble)
    {
        var neighbours = m_bubbleFinder.BorrowNeighbours(playerBubble, static bubble => bubble.CanBeTriggered);
        foreach (var neighbour in neighbours)
        {
            // The shot goes along as the cause, so that Processor_Fragile can compare its colour
            // with the shell's.
            AddTriggerBubble(neighbour, Reason.PlayerAttach).arg = playerBubble;
        }

        // The queued triggers hold the bubbles and not this list, so it can go back to the pool
        // now.
        ListPool<OnBoardBubble>.Release(neighbours);
    }
}
