/*
 * Runs the start of a level as one coroutine: LoadLevelCo fills the board and the goals, places
 * the board low, then moves it a little each frame until it has arrived, its rows have views and
 * the goal panel is open. StepScroll does the work of a frame and leaves its progress in the
 * fields, which the next frame picks up. Automatic physics is off during the rise only. Afterwards
 * the bottom UI returns, and the goal panel stays up for the rest of its time.
 */
namespace Morva.BubbleGameNS;

public sealed partial class BubbleGame
{
    /// <summary>
    /// Loads a level and plays its intro: the board rises from below the turret to its place, and the goal is shown.
    /// Loading makes every bubble's view; the rise still gives a view to any bubble of a row in sight that has none.
    /// One instance serves one start.
    /// </summary>
    private sealed class LoadLevelToBoard
    {
        private const int kStartWorldRow = -2;
        private const float kBoostedSpeed = 21;
        private const float kBrakeDistance = 2;
        private const float kTopEdgeDistance = 1;
        private const float kGoalSeconds = 2.4f;
        private const float kShortestGoalSeconds = 0.6f;

        private BubbleGame m_bubbleGame;
        /// <summary>
        /// The next row to be checked for missing views; it counts down, because the top row has
        /// the highest number.
        /// </summary>
        private int m_spawnRow;
        private float m_targetY;
        private float m_speed = 3;
        private float m_targetSpeed = 7;
        private bool m_isBoosted;
        private float m_startTime;
        /// <summary>
        /// Null until braking begins, which lets the target speed be cut only once.
        /// </summary>
        private float? m_brakeStartTime;
        private TargetInfoPanel? m_goalPanel;
        private float m_goalShownTime;

        private Board Board => m_bubbleGame.m_board;

        private BoardScroller Scroller => m_bubbleGame.m_boardManager.m_boardScroller;

        /// <summary>
        /// Complete once the counter has passed the bottom row: with rows 10 to 0 it ends at -1. A
        /// board without rows counts as complete at once.
        /// </summary>
        private bool IsSpawnCompleted => m_spawnRow < Board.m_bottomRowY || Board.m_bottomRowY == Board.kInvalidRowY;

        public IEnumerator<Wait> LoadLevelCo(BubbleGame bubbleGame)
        {
            m_bubbleGame = bubbleGame;
            LoadLevel();
            PrepareScroll();

            // Nothing falls or is looked for while the board rises, so the physics waits and catches up once.
            PhysicsSimulation.SyncsTransformsAutomatically = false;
            PhysicsSimulation.StepsAutomatically = false;
            try
            {
                yield return Wait.Frame;
                // StepScroll stands first so that it runs on each pass. The panel needs its own
                // check because a long frame can cover the last unit in one step: at speed 14, a
                // frame of 0.1 s moves 1.4. The panel then opens on the next pass, at distance 0.
                while (!StepScroll() || !IsSpawnCompleted || m_goalPanel == null)
                {
                    yield return Wait.Frame;
                }
            }
            finally
            {
                // In a finally block, so that an exception or a disposed coroutine can't leave
                // physics switched off for the rest of the game.
                PhysicsSimulation.SyncsTransformsAutomatically = true;
                PhysicsSimulation.StepsAutomatically = true;
            }

            bubbleGame.m_bubbleSystem.OnLevelLoadComplete();
            yield return Wait.Frame;

            bubbleGame.m_hud.ShowBottomUI();
            bubbleGame.m_turret.ShowPlayerCount();
            yield return Wait.For(ShowGoalCo(m_goalPanel));
            Log.Info("Load Level Completed");
        }

        private void LoadLevel()
        {
            var levelDef = m_bubbleGame.LevelDef;
            m_bubbleGame.m_boardManager.LoadLevel(levelDef, m_bubbleGame.m_turret.m_shootBubbleQueue);
            LoadBugs(levelDef);
            m_bubbleGame.m_gameTarget.SetupTarget();
            m_bubbleGame.m_hud.m_topBar.SetupTarget();
        }

        private void LoadBugs(BubbleLevelDef levelDef)
        {
            foreach (var bug in levelDef.bugs)
            {
                var type = bug.IsSpider ? BubbleBugView.BugType.Spider : BubbleBugView.BugType.Beetle;
                m_bubbleGame.m_bubbleSystem.CreateBubbleBugAtPoint(type, bug.Cell);
            }
        }

        private void PrepareScroll()
        {
            Scroller.SetBoardRowToWorldRow(Board.m_topRowY, kStartWorldRow);
            m_spawnRow = Board.m_topRowY;
            m_targetY = Scroller.GetBoardBottomRowTargetPosition();
            // The speed-up in UpdateSpeed is timed from here, not from the start of loading.
            m_startTime = Time.Now;

            m_bubbleGame.m_hud.HideBottomUI(withAnimation: false);
            UILoading.Instance.Hide(instant: false);
            m_bubbleGame.m_turret.HidePlayerCount();
            // Hidden until DropTopEdge places it at the end of the rise.
            m_bubbleGame.m_stage.m_boardTopTransform.SetActive(false);
        }

        /// <returns>Whether the board has arrived.</returns>
        private bool StepScroll()
        {
            SpawnRowsInSight();

            float y = Scroller.GetBoardBottomPosition();
            float nextY = Maths.MoveTowards(y, m_targetY, m_speed * Time.Delta);
            // Moves by the difference, since y is the height of the bottom row and not the
            // position of the transform.
            Board.m_boardTransform.Position += new Vector2(0, nextY - y);

            // Measured before this frame's move, whereas the result below uses the height after
            // it.
            float distance = MathF.Abs(m_targetY - y);
            if (m_goalPanel == null && distance <= kTopEdgeDistance)
            {
                OpenGoalPanel();
                DropTopEdge();
            }

            UpdateSpeed(distance);
            return MathF.Abs(m_targetY - nextY) < 0.001f;
        }

        private void SpawnRowsInSight()
        {
            // One unit below the visible area, so that a row has its views before it rises into
            // sight.
            float lowestY = m_bubbleGame.m_stage.m_worldBounds.Bottom - 1;
            while (!IsSpawnCompleted && Board.OffsetPointToWorldPosition(new Cell(0, m_spawnRow)).Y > lowestY)
            {
                SpawnRow(m_spawnRow--);
            }
        }

        private void SpawnRow(int targetRow)
        {
            for (int x = -Board.sMaxBubbleInRowHalf; x <= Board.sMaxBubbleInRowHalf; x++)
            {
                // The pattern skips empty cells as well as bubbles that already have a view.
                if (Board.GetBubble(new Cell(x, targetRow)) is { bubbleView: null } bubble)
                {
                    m_bubbleGame.m_boardManager.CreateOnBoardBubbleView(bubble);
                }
            }
        }

        private void OpenGoalPanel()
        {
            m_goalPanel = m_bubbleGame.GetPanel<TargetInfoPanel>();
            m_goalPanel.Show(m_bubbleGame);
            m_goalShownTime = Time.Now;
        }

        private void DropTopEdge()
        {
            var edge = m_bubbleGame.m_stage.m_boardTopTransform;
            // The centre of the top row plus one radius is the upper rim of its bubbles; the edge
            // falls onto it from 2 units above.
            float restY = Board.OffsetPointToBoardPosition(new Cell(0, Board.m_topRowY)).Y + Board.m_cellRadius;
            edge.LocalPosition = new Vector2(0, restY + 2);
            edge.SetActive(true);
            edge.TweenLocalY(restY, 0.35f);
        }

        private void UpdateSpeed(float distance)
        {
            // One press is enough: the boost stays on after the button is released, and it is
            // applied only once.
            if (!m_isBoosted && (Input.IsHeld(MouseButton.Left) || App.s_autoLoadLevelTestMode))
            {
                m_isBoosted = true;
                m_targetSpeed = kBoostedSpeed;
                m_speed += 2;
            }

            if (m_brakeStartTime == null && distance <= kBrakeDistance)
            {
                m_brakeStartTime = Time.Now;
                // The target falls from 7 to about 4.67, or from 21 to 14 when the boost came
                // first.
                m_targetSpeed /= 1.5f;
            }

            // Progress reaches 1 one second after the start, or half a second after braking began.
            float progress = m_brakeStartTime is { } brakeStart
                ? Ease.OutQuad.At((Time.Now - brakeStart) * 2)
                : Ease.InQuad.At(Time.Now - m_startTime);
            // Blends from the current speed, not from a fixed starting speed, so the change builds
            // up from frame to frame.
            m_speed = Maths.Lerp(m_speed, m_targetSpeed, progress);
        }

        private IEnumerator<Wait> ShowGoalCo(TargetInfoPanel panel)
        {
            // Time already spent on screen during the rise counts. If 0.5 s have passed, 1.9 s
            // remain; if 2.2 s have passed, the minimum of 0.6 s applies instead of 0.2 s.
            float remaining = App.s_autoLoadLevelTestMode
                ? kShortestGoalSeconds
                : MathF.Max(m_goalShownTime + kGoalSeconds - Time.Now, kShortestGoalSeconds);
            float endTime = Time.Now + remaining;
            yield return Wait.Until(() => Time.Now >= endTime || panel.m_isVideoWatch || panel.m_skipClick);
            // A video can outlast the display time, so the panel stays until it ends and the
            // reward is handled before closing.
            yield return Wait.While(() => panel.m_isPlayingVideo);

            if (panel.m_isVideoWatch)
            {
                m_bubbleGame.OnWatchRewardVideo(WatchVideoSource.InGame_GameStart);
            }

            panel.ClosePanel(instant: false);
            yield return Wait.RealSeconds(0.15f);
        }
    }
}
