/*
 * Runs the win bonus as one routine, EmitCo: it empties the turret's slots into a list, drops the
 * board, launches the loaded and then the queued shots, and scores whatever is left. Flights are
 * kept in m_emitingBubbles and moved by OnUpdate, apart from the routine. A tap only sets
 * m_isClicked; the waits and the launch loop read it and fall through to ScoreTheRest. Each shot
 * is worth the same whether it lands or is skipped.
 */
namespace Morva.BubbleGameNS;

/// <summary>
/// The bonus of a win: what is left on the board drops, and the shots that are left fly up and burst for points. After
/// the first levels a tap scores them all at once. It is active only while it emits.
/// </summary>
public sealed partial class EmitAllBubbleController : Component
{
    private const int kFirstSkippableLevel = 7;
    private const float kLaunchInterval = 0.1f;
    private const float kMargin = 1;
    private const float kNearFlightSeconds = 0.5f;
    private const float kFarFlightSeconds = 0.8f;
    private const float kFlightTimeSpread = 0.2f;

    /// <summary>
    /// Holds flights that have started and not yet landed; the routine takes an empty list as the
    /// sign that all have burst.
    /// </summary>
    private readonly LinkedList<EmitBubbleData> m_emitingBubbles = [];
    private BubbleGame m_bubbleGame;
    private Canvas m_canvas;
    private Node m_tapToSkipLabelTransform;

    /// <summary>A flight's progress. It has to reach 1, or no flight ends.</summary>
    private Curve m_bubbleMoveCurve;

    private bool m_isClicked;

    public bool m_isEmitting { get; private set; }

    private BubbleSystem Rules => m_bubbleGame.m_bubbleSystem;

    private BubbleTurret Turret => m_bubbleGame.m_turret;

    private int QueuedShots => Turret.m_shootBubbleQueue.GetPlayerBubbleCount();

    public void StartEmitAllBubble(BubbleGame bubbleGame)
    {
        m_bubbleGame = bubbleGame;
        // The node is hidden between bonuses, and has to be active for OnUpdate to move the
        // flights.
        Node.SetActive(true);
        m_tapToSkipLabelTransform.SetWorldY(Turret.GetSlotPosition(0).Y + 2 * bubbleGame.m_gameContext.cellRadius);
        StartRoutine(EmitCo());
    }

    protected override void OnUpdate() => TickEmitingBubble();

    private IEnumerator<Wait> EmitCo()
    {
        var drops = Rules.m_bubbleDropManager;
        m_isEmitting = true;
        OfferSkip();

        List<BubbleView> loaded = [];
        // The slots are detached only once the turret is at rest, so that no bubble is taken from
        // it in mid-action.
        yield return Wait.While(Turret.IsBusy);
        Turret.DetachAllSlots(loaded);
        yield return Wait.Frame;

        List<OnBoardBubble> onBoard = [];
        GetAllBubbles(onBoard);
        drops.StartDropBubble(onBoard, Rules.m_combo, canbeCollectedByBooster: false);
        // A tap cannot cut this wait short; it shortens only the next one, for the bubbles still
        // falling.
        yield return Wait.While(drops.IsInDropStart);
        yield return Wait.While(() => drops.HasBubbleDroping() && !m_isClicked);

        yield return Wait.For(LaunchCo(loaded));
        yield return Wait.Frame;
        yield return Wait.Until(() => m_isClicked || m_emitingBubbles.Count == 0);
        // Runs without a tap as well, when the loaded list and the flights are already empty.
        ScoreTheRest(loaded);

        // Even after a tap the bonus lasts until the last drop is done, as drops are not skipped.
        yield return Wait.While(drops.HasBubbleDroping);
        m_isEmitting = false;
        Node.SetActive(false);
    }

    private void OfferSkip()
    {
        var level = m_bubbleGame.m_gameContext.levelName;
        // The index counts from zero, so index 6 is the first level that can be skipped. A level
        // without a valid name can be skipped too.
        var canSkip = !level.IsValid() || level.index + 1 >= kFirstSkippableLevel;
        // Clears a tap left from an earlier bonus, which would otherwise skip this one at once.
        m_isClicked = false;
        m_canvas.TakesPointer = canSkip;
        m_tapToSkipLabelTransform.SetActive(canSkip);
        m_tapToSkipLabelTransform.Scaled(1).PunchScale(0.2f, 0.25f);
    }

    private void GetAllBubbles(List<OnBoardBubble> bubbles) =>
        bubbles.AddRange(m_bubbleGame.m_board.m_bubbles.Where(bubble => !bubble.isMarkedTobeRemoved));

    private IEnumerator<Wait> LaunchCo(List<BubbleView> loaded)
    {
        var bounds = GetMoveTargetBounds();
        // The tap is tested before a shot is taken. In the other order a tap would remove one shot
        // from its list or queue without launching it, and its points would be lost.
        while (!m_isClicked && TakeNextShot(loaded) is { } shot)
        {
            EmitBubble(shot, bounds);
            var nextTime = Time.Exact + kLaunchInterval;
            yield return Wait.Until(() => m_isClicked || Time.Exact >= nextTime);
        }
    }

    private BubbleView? TakeNextShot(List<BubbleView> loaded)
    {
        // Loaded shots go first, from the end of the list, and keep their place in the world; the
        // queue is used only when none is left.
        if (loaded is [.., var front])
        {
            loaded.Remove(front);
            front.Node.SetParent(Rules.m_rootTransform, keepWorld: true);
            return front.Scaled(BubbleView.kScale);
        }

        if (Turret.m_shootBubbleQueue.NextPlayerBubble(onlyVisibleColor: false) is not { } def)
        {
            return null;
        }

        var view = BubbleFactory.Instance.CreateBubbleViewFromPool(def, Rules.m_rootTransform, construct: true);
        view.Node.Position = Turret.GetSlotPosition(0);
        return view;
    }

    /// <summary>The upper half of the board's area, less a margin.</summary>
    private Rect GetMoveTargetBounds()
    {
        var area = m_bubbleGame.m_stage.m_boardWorldBounds;
        return Rect.FromCorners(new Vector2(area.Left + kMargin, area.Center.Y), area.Max - new Vector2(kMargin));
    }

    private void EmitBubble(BubbleView bubbleView, Rect bounds)
    {
        var start = bubbleView.Node.Position;
        var target = new Vector2(Rng.Range(bounds.Left, bounds.Right), Rng.Range(bounds.Bottom, bounds.Top));
        // Places the flight between about the shortest, straight up to the lower edge of the
        // bounds, and the longest, to their upper right corner.
        var farness = Maths.InverseLerp(
            MathF.Abs(start.Y - bounds.Bottom), Vector2.Distance(start, bounds.Max), Vector2.Distance(start, target));
        // Farness 0 gives 0.5 seconds and 1 gives 0.8; the random factor of 0.8 to 1.2 widens that
        // to between 0.4 and 0.96, so that shots do not all burst in step.
        var duration = Maths.Lerp(kNearFlightSeconds, kFarFlightSeconds, farness)
            * Rng.Range(1 - kFlightTimeSpread, 1 + kFlightTimeSpread);

        m_emitingBubbles.AddLast(new EmitBubbleData(bubbleView, start, target, Time.Exact, duration));
        AudioManager.Instance.PlayShoot();
    }

    /// <summary>
    /// MoveEmitBubble unlinks the flight it is given when that flight ends, so the walk has to bear
    /// the removal of the current entry.
    /// </summary>
    private void TickEmitingBubble() => m_emitingBubbles.ForEachUnlinkable(MoveEmitBubble);

    private void MoveEmitBubble(EmitBubbleData data)
    {
        var progress = m_bubbleMoveCurve.At((float)(Time.Exact - data.startTime) / data.duration);
        // The position is clamped so that a late frame cannot carry the bubble past its target,
        // where the effect and the label appear.
        data.bubbleView.Node.Position = Vector2.Lerp(data.startPos, data.targetPos, Maths.Clamp01(progress));
        if (progress < 1)
        {
            return;
        }

        m_emitingBubbles.Remove(data);
        // The colour is read before the view goes back to the factory. A bubble without a colour
        // bursts with no effect but still scores.
        if (data.bubbleView.m_def.color is not BubbleDef.kNoColorIndex and var color)
        {
            Rules.m_effectManager.PlayColorMatchWorld(data.targetPos, color);
        }

        BubbleFactory.Instance.RecycleBubble(data.bubbleView);
        Rules.m_scoreController.AddEmitScore(data.targetPos);
    }

    /// <summary>
    /// Pays for the shots in all three places: still loaded, in flight and queued. A tap with 2, 3
    /// and 4 of them adds 9 times 500, or 4500 points.
    /// </summary>
    private void ScoreTheRest(List<BubbleView> loaded)
    {
        loaded.ForEach(ScoreUnseen);
        DestroyAllEmitingBubble();
        Rules.m_scoreController.AddEmitScore(QueuedShots);
        // Comes after the scoring, as QueuedShots reads the live count and would give 0 once the
        // queue is emptied.
        Turret.m_shootBubbleQueue.DecreasePlayerBubble(QueuedShots, triggerEvent: true);
    }

    private void DestroyAllEmitingBubble()
    {
        foreach (var data in m_emitingBubbles)
        {
            ScoreUnseen(data.bubbleView);
        }

        // Cleared after the loop, since a linked list must not change while it is enumerated.
        m_emitingBubbles.Clear();
    }

    private void ScoreUnseen(BubbleView shot)
    {
        BubbleFactory.Instance.RecycleBubble(shot);
        Rules.m_scoreController.AddEmitScore(count: 1);
    }

    /// <summary>One shot in flight between two points of the world.</summary>
    private sealed record EmitBubbleData(
        BubbleView bubbleView, Vector2 startPos, Vector2 targetPos, double startTime, float duration);
}
