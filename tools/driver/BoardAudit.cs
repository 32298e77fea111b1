/*
 * Compares the records a level keeps of its bubbles and describes each mismatch in a sentence.
 * Faults first runs the finder to learn which bubbles hang from nothing, then makes checks on the
 * board as a whole, mostly by counting, and last asks FaultOf about each bubble in turn. The two
 * halves lean on each other: the counts show that nothing is left over, and FaultOf shows that
 * each bubble has its own cells, view and collider. Footprint supplies the cells for both.
 */
using Morva.BubbleGameNS;
using Tag = Morva.BubbleGameNS.BubbleTagDef.Tag;

namespace Morva.Tools;

/// <summary>Checks, between two turns, that the board's cells, views and colliders tell the same story.</summary>
public static class BoardAudit
{
    /// <summary>A spring may still be swinging a view this many cell radii from its place.</summary>
    private const float kSwing = 2;

    /// <summary>Everything that is amiss; nothing for a sound board.</summary>
    public static List<string> Faults(BubbleGame level)
    {
        // The order matters: the list is read from the finder only after the flush has run, and
        // whatever it then holds is reported as unsupported.
        var board = level.m_board;
        var finder = level.m_bubbleSystem.m_bubbleFinder;
        List<OnBoardBubble> loose = [];
        finder.FlushBubbles();
        finder.GetNotFlushBubbles(loose);

        var turn = level.m_bubbleSystem.m_context;
        // Switched-off colliders and views are left out of these lists; a bubble whose own view is
        // off is caught by FaultOf.
        var colliders = BoardPhysicsScene.Instance.boardTransform.FindAllBelow<BubbleCollider>(includeInactive: false);
        var views = board.m_bubbleContainerTransform.FindAllBelow<BubbleView>(includeInactive: false);
        // A bubble counts once for each cell it covers: one of a single cell and one of three make
        // 4, and a fifth cell in the rows is a fault.
        int cells = board.m_bubbles.Sum(bubble => Footprint(bubble).Count());
        (bool Holds, string Fault)[] checks =
        [
            (turn.triggerBubbleList.Count + turn.runningBoardModifiers.Count == 0, "The turn has left work undone."),
            (board.m_ringBuffer.GetCount() == cells, "The rows hold cells of no bubble."),
            (colliders.Count == board.m_bubbles.Count, "A collider belongs to no bubble on the board."),
            (views.TrueForAll(IsAccountedFor), "A view on the board belongs to no bubble there."),
            (board.m_nailedBubbles.All(bubble => bubble.isOnBoard), "A nail holds a bubble that is not on the board."),
            (loose.Count == 0, $"Nothing holds up {string.Join(", ", loose.Select(bubble => bubble.pos))}."),
        ];
        // Board-wide faults come first, then at most one for each bubble.
        return
        [
            .. checks.Where(check => !check.Holds).Select(check => check.Fault),
            .. from bubble in board.m_bubbles
               let fault = FaultOf(bubble, level.m_boardManager)
               where fault != null
               select $"The {bubble.def.prefabType} at {bubble.pos} {fault}.",
        ];
    }

    // A collected gem leaves its view behind for one frame.
    private static bool IsAccountedFor(BubbleView view) =>
        view.m_onBoardBubble is { } bubble && (bubble.isOnBoard || bubble.Has(Tag.AttachedGem));

    /// <summary>
    /// The offsets are relative, so each is added to the bubble's position: (1, 0) for a bubble at
    /// (3, 5) gives (4, 5).
    /// </summary>
    private static IEnumerable<Cell> Footprint(OnBoardBubble bubble) => BubblePattern
        .GetOffsetPoints(bubble.pos, bubble.def.patternType, bubble.def.rotation).Select(delta => bubble.pos + delta);

    /// <summary>
    /// Gives the first fault that applies, or null. The order of the cases counts: the view is
    /// known to exist and be active before its parent, place and parts are read, and a bubble that
    /// is still being worked on is reported as such and not by its side effects.
    /// </summary>
    private static string? FaultOf(OnBoardBubble bubble, BoardManager manager)
    {
        var board = manager.m_board;
        // Both the view and the collider are measured from here in local coordinates. The view may
        // stray by kSwing radii, so by 1 unit where the radius is 0.5, but the collider by only
        // 0.001.
        var place = board.OffsetPointToBoardPosition(bubble.pos);
        return bubble switch
        {
            { isMarkedTobeRemoved: true } => "is still marked for removal",
            { inModify: not 0 } => "is still held by a modifier",
            { cuttleFishState.isInController: true } => "is still reserved by a cuttlefish",
            _ when Footprint(bubble).Any(cell => board.GetBubble(cell) != bubble || !Board.IsWithinWidth(cell)) =>
                "does not own its cells",
            _ when Footprint(bubble).Any(cell => cell.y > manager.m_levelStartTopRow) => "is above the roof, out of reach",
            _ when bubble.bubbleView is not { Node.IsActive: true } view
                || view.m_onBoardBubble != bubble || view.m_def != bubble.def => "has no view of its own",
            _ when bubble.View.Node.Parent != board.m_bubbleContainerTransform
                || Vector2.Distance(bubble.View.Node.LocalPosition, place) > kSwing * board.m_cellRadius =>
                "is shown elsewhere",
            // A view keeps the parts of a fall between falls, switched off.
            _ when bubble.View.Node.Components.Any(part => part is DrawGroup { Enabled: true } or FallingBody { Enabled: true }) =>
                "keeps a trace of a fall or a flight",
            _ when bubble.bubbleColliderHolder?.bubbleCollider is not { } collider
                || collider.bubble != bubble || Vector2.Distance(collider.Node.LocalPosition, place) > 0.001f
                || collider.Node.Layer != manager.GetTargetBubbleLayer(bubble) => "has no collider that fits it",
            { bubbleBug: { } bug } when bug.attachedBubble != bubble || bug.bugView.Node.Parent != bubble.View.Node =>
                "has lost its bug",
            _ => null,
        };
    }
}
