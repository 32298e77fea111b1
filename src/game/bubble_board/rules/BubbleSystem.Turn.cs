using Reason = Morva.BubbleGameNS.BubbleSystem.TriggerBubbleInfo.Reason;
using Tag = Morva.BubbleGameNS.BubbleTagDef.Tag;

namespace Morva.BubbleGameNS;

// The turn: the queue of triggers, the board's own moves, the drop, and the outcome. No wait here has a time-out, so
// whatever a turn waits for must end by itself.
public sealed partial class BubbleSystem
{
    private const float kHangCheckDelay = 0.3f;
    private const float kScrollInterval = 0.5f;
    private const float kWingLandingInterval = 0.25f;
    private const int kShotsLeftForHint = 5;

    private bool HasTriggers => m_context.triggerBubbleList.Count > 0;

    private bool HasModifiers => m_context.runningBoardModifiers.Count > 0;

    /// <summary>
    /// Queues a trigger and returns it, for the caller to fill in. A bubble may be queued many times.
    /// </summary>
    public TriggerBubbleInfo AddTriggerBubble(OnBoardBubble bubble, Reason reason)
    {
        var info = new TriggerBubbleInfo { triggerBubble = bubble, reason = reason };
        m_context.debugMaxTriggerCount = Math.Max(m_context.debugMaxTriggerCount, m_context.triggerBubbleList.Count);
        m_context.triggerBubbleList.Add(info);
        return info;
    }

    /// <summary>Puts off the next check for bubbles that have been cut off.</summary>
    public void ResetHangTime() => m_context.hangElapsedTime = 0;

    private static bool IsPlainShot(PlayerBubble? shot) => shot != null && !shot.bubbleDef.HasAnyTag(Tag.Booster);

    private IEnumerator<Wait> ProcessPlayerBubbleMove(PlayerBubble playerBubble, Vector2 dir)
    {
        m_context.isRunning = m_context.isPlayerBubbleMoving = true;
        m_bubbleMovement.StartMove(playerBubble, dir);
        yield return Wait.For(ProcessBubbleCo());
        m_context.playerBubble = null;
    }

    /// <summary>Takes one trigger a pass, and waits for the next frame only when there is none.</summary>
    private IEnumerator<Wait> ProcessBubbleCo()
    {
        m_context.OnStart(this);
        var turn = new TurnProgress { playerBubble = m_context.playerBubble, nextCombo = m_combo };
        while (true)
        {
            if (!HasTriggers)
            {
                yield return Wait.Frame;
            }

            LandShot(turn);
            if (!HasTriggers && m_spiritController.HasWanderSpirit())
            {
                m_spiritController.ReleaseWanderSpirit();
            }

            m_context.hangElapsedTime += Time.Delta;
            if (HasTriggers && !ProcessNextTrigger(turn))
            {
                continue;
            }

            if (ShouldTickHang())
            {
                yield return Wait.For(TickHangCo());
            }

            if (!turn.bubbleIsMoveEnd)
            {
                continue;
            }

            WatchGoal();
            if (TryFirstStage())
            {
                continue;
            }

            if (m_wingController.HasWanderBubble())
            {
                yield return Wait.For(LandWanderersCo());
            }

            if (TickUntilSettled() && MakeBoardMoves(turn) && DropLastBubbles(turn))
            {
                break;
            }
        }

        yield return Wait.While(m_bubbleDropManager.IsInDropStart);
        m_combo = turn.nextCombo;
        m_boardScroller.RequestFocusTargetView();
        yield return Wait.While(() => m_boardScroller.m_focusingTarget);
        EndTurn();
    }

    private void LandShot(TurnProgress turn)
    {
        if (turn.bubbleIsMoveEnd || m_context.isPlayerBubbleMoving || turn.playerBubble is not { } shot)
        {
            return;
        }

        turn.bubbleIsMoveEnd = true;
        if (!shot.bubbleDef.HasAnyTag(Tag.FireBall) && (shot.isLost || !AttachPlayerBubbleOnBoard(shot)))
        {
            BubbleFactory.Instance.RecycleBubble(shot.bubbleView);
            turn.playerBubble = null;
        }
    }

    /// <returns>Whether the trigger got as far as the list of processors.</returns>
    private bool ProcessNextTrigger(TurnProgress turn)
    {
        var info = m_context.triggerBubbleList[0];
        m_context.triggerBubbleList.RemoveAt(0);

        var bubble = info.triggerBubble;
        var isInPlay = !bubble.isMarkedTobeRemoved && (bubble.isOnBoard || bubble == turn.playerBubble?.onBoardBubble);
        if (!isInPlay || Processor_Start(bubble, info))
        {
            return false;
        }

        if (!m_bubbleProcessor.Exists(processor => processor(bubble, info)))
        {
            Log.Error($"Bubble ${bubble} is not processored");
        }

        return true;
    }

    private bool ShouldTickHang() =>
        m_context.bubbleRemoveVersionForHang != m_board.m_bubbleRemoveVersion
        && m_context.hangElapsedTime > kHangCheckDelay
        && m_blockTickHang <= 0
        && !m_boardScroller.m_focusingTarget
        && !HasTriggers
        && !m_wingController.HasWanderBubble();

    /// <summary>Drops what has been cut off so far, but for the bubbles that a modifier has yet to reach.</summary>
    private IEnumerator<Wait> TickHangCo()
    {
        yield return Wait.EndOfFrame;
        m_context.bubbleRemoveVersionForHang = m_board.m_bubbleRemoveVersion;
        ResetHangTime();

        var bubbles = FindCutOffBubbles();
        bubbles.RemoveAll(static bubble => bubble.inModify > 0);
        if (bubbles.Count > 0)
        {
            m_bubbleDropManager.StartDropBubble(bubbles, m_combo, IsPlainShot(m_context.playerBubble));
            yield return Wait.While(m_bubbleDropManager.IsInDropStart);
        }
        else
        {
            ListPool<OnBoardBubble>.Release(bubbles);
        }
    }

    private List<OnBoardBubble> FindCutOffBubbles()
    {
        var bubbles = ListPool<OnBoardBubble>.Get();
        m_bubbleFinder.FlushBubbles();
        m_bubbleFinder.GetNotFlushBubbles(bubbles);
        GetIsolatedTimbo(bubbles);
        return bubbles;
    }

    /// <summary>
    /// Whether every bubble in play is on the board, so that counting the board tells how far the goal is.
    /// </summary>
    private bool IsBoardCountable() => m_blockTickHang <= 0 && !m_wingController.HasWanderBubble();

    private void WatchGoal()
    {
        if (IsBoardCountable())
        {
            Goal.CheckTargetComplete();
            Goal.TriggerTargetChanged();
        }

        if (Goal.m_isTargetCompleted && (m_wingController.HasWanderBubble() || m_wingController.IsRunning()))
        {
            m_wingController.DropAllActiveWingBubble();
        }
    }

    /// <summary>Lets the lids, signs and colours change, once the shot has met them as the player saw them.</summary>
    private bool TryFirstStage()
    {
        if (m_context.changeState_stage0_fired || HasModifiers
            || m_context.triggerBubbleList.Exists(static info => info.reason == Reason.PlayerAttach))
        {
            return false;
        }

        m_context.changeState_stage0_fired = true;
        RunStage(kFirstStage);
        return true;
    }

    private void RunStage(int stage) => m_bubbleControllerManager.ChangeState(
        stage, m_boardManager.GetVisibleTopRow(worldTopOrUnderTopBar: true, offset: 1));

    private IEnumerator<Wait> LandWanderersCo()
    {
        m_context.wingStartElapsedTime += Time.Delta;
        if (m_context.wingStartElapsedTime <= kWingLandingInterval || m_blockTickHang != 0)
        {
            yield break;
        }

        // The drop comes first, or a bubble could land beside one that is about to fall.
        m_context.wingStartElapsedTime = 0;
        yield return Wait.For(TickHangCo());
        yield return Wait.For(m_wingController.GiveBubbleWingTargetCo());
        if (m_wingController.HasWanderBubble())
        {
            yield return Wait.Frame;
        }
    }

    /// <returns>Whether nothing is at work on the board any more.</returns>
    private bool TickUntilSettled()
    {
        if (Goal.m_isTargetCompleted)
        {
            m_spiritController.DestroyAllWanderBubble();
        }

        TickBoardScroll();
        return !HasModifiers && !HasTriggers && !HasAnyControllerBusy();
    }

    private void TickBoardScroll()
    {
        if (m_boardScroller.m_focusingTarget)
        {
            return;
        }

        m_context.boardScrollElapsedTime += Time.Delta;
        if (m_context.boardScrollElapsedTime >= kScrollInterval)
        {
            m_context.boardScrollElapsedTime = 0;
            m_boardScroller.RequestFocusTargetView();
        }
    }

    /// <summary>
    /// Starts the next of the board's own moves: the bugs crawl, the volcanoes erupt, the wheels turn.
    /// </summary>
    /// <returns>Whether all of them are over.</returns>
    private bool MakeBoardMoves(TurnProgress turn)
    {
        if (!turn.comboIsUpdate)
        {
            turn.comboIsUpdate = true;
            UpdateCombo(turn);
        }

        if (!turn.bugIsMoved)
        {
            turn.bugIsMoved = true;
            m_bubbleBugController.MoveBug();
        }

        if (m_bubbleBugController.m_isBugMoving)
        {
            return false;
        }

        if (!m_context.volcanoStarted)
        {
            TriggerVolcano();
        }

        if (HasModifiers || !m_context.changeState_stage0_fired)
        {
            return false;
        }

        if (!m_context.changestate_stage1_fired)
        {
            m_context.changestate_stage1_fired = true;
            RunStage(kLastStage);
            return false;
        }

        return true;
    }

    private void UpdateCombo(TurnProgress turn)
    {
        var isPositive = m_context.positiveBoardModifierCount > 0;
        turn.nextCombo = isPositive ? turn.nextCombo + 1 : 0;
        if (!isPositive || IsPlainShot(turn.playerBubble))
        {
            m_bubbleGame.m_boosterManager.UpdateComboRewardBooster(increase: isPositive);
        }
    }

    /// <returns>False if a winged bubble has taken off, which has to land before the turn may end.</returns>
    private bool DropLastBubbles(TurnProgress turn)
    {
        m_bubbleDropManager.StartDropBubble(FindCutOffBubbles(), m_combo, IsPlainShot(turn.playerBubble));
        return !m_wingController.HasWanderBubble();
    }

    private void EndTurn()
    {
        Goal.TriggerTargetChanged();
        UpdateBoardColor();
        m_context.isRunning = false;
        Goal.CheckTargetComplete();

        var shotsLeft = m_bubbleGame.m_turret.GetBubbleCount();
        if (Goal.m_isTargetCompleted)
        {
            m_bubbleGame.OnTargetCompleted();
        }
        else if (shotsLeft > 0)
        {
            Reload(shotsLeft);
        }
        else
        {
            m_bubbleGame.OnOutOfBubble();
        }

        m_bubbleGame.m_hud.OnPlayerRoundComplete();
    }

    private void UpdateBoardColor()
    {
        if (m_boardManager.UpdateBubbleColorStat())
        {
            m_bubbleGame.m_turret.OnBoardColorChanged();
        }
    }

    private void Reload(int shotsLeft)
    {
        m_bubbleGame.m_turret.FillSlots();
        if (shotsLeft == kShotsLeftForHint && !m_fiveBubblesLeftIsHint)
        {
            m_fiveBubblesLeftIsHint = true;
            m_fiveBubblesLeftHint.ShowHint();
        }
    }

    /// <summary>What only the turn's own routine needs to remember between its passes.</summary>
    private sealed class TurnProgress
    {
        /// <summary>None once the shot has been given up.</summary>
        public PlayerBubble? playerBubble;

        public bool bubbleIsMoveEnd;
        public bool comboIsUpdate;
        public bool bugIsMoved;
        public int nextCombo;
    }
}
