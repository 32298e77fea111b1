/*
 * Takes bubbles off the board in two stages that callers can run apart. Detaching undoes the
 * bubble's place on the board: nail, bug, smoke, spring, cell and, if asked, collider. Destroying
 * the view then gives back the layers, wing and cuttlefish that detaching leaves. Fields are
 * cleared as their objects are returned, so where the stages overlap the second finds nothing to
 * do.
 */
namespace Morva.BubbleGameNS;

// Taking bubbles off the board, and giving back what hung on them.
public sealed partial class BoardManager
{
    /// <summary>Takes a bubble off the board but leaves it its view and the marks on it. It may run twice.</summary>
    public void DetachBubbleOnBoard(OnBoardBubble bubble, bool keepBubbleCollider)
    {
        // The node is kept for AddToRoof to use again; its List is null while it is in no list, so
        // a second call does nothing.
        bubble.nailedNode?.List?.Remove(bubble.nailedNode);
        RemoveBug(bubble);

        if (bubble.smoke != null)
        {
            SmokeController.RemoveSmoke(bubble.smoke);
            bubble.smoke = null;
        }

        if (bubble.bubbleSpring != null)
        {
            // The spring may still be listed as awake. UpdateVisibleBubbleSpring drops it once it
            // sleeps or its bubble no longer holds it.
            bubble.bubbleSpring.Reset();
            m_bubbleSpringPool.Enqueue(bubble.bubbleSpring);
            bubble.bubbleSpring = null;
        }

        // A collider kept here stays on the bubble until ReleaseAttachments recycles it with the
        // view.
        if (!keepBubbleCollider)
        {
            RecycleCollider(bubble);
        }

        if (bubble.isOnBoard)
        {
            m_board.RemoveBubble(bubble);
        }
    }

    /// <summary>Detaches a bubble for good: every burst, drop and collection comes through here.</summary>
    public void RemoveBubbleFromBoard(OnBoardBubble bubble, bool keepBubbleCollider)
    {
        DetachBubbleOnBoard(bubble, keepBubbleCollider);
        // The visible-bubble queries and colour counts skip marked bubbles. Detaching alone sets
        // no mark, so ReAttachBubbleOnBoard can bring the bubble back.
        bubble.isMarkedTobeRemoved = true;
    }

    /// <summary>Returns a view to its pool, with all that hangs on its bubble.</summary>
    public void DestroyBubbleView(BubbleView bubbleView)
    {
        if (bubbleView.m_onBoardBubble is { } bubble)
        {
            // Must precede recycling the view, whose node is the parent of the layers and the
            // cuttlefish.
            ReleaseAttachments(bubble);
        }

        Factory.RecycleBubble(bubbleView);
    }

    public void RemoveCuttleFish(OnBoardBubble bubble, bool removeCuttleFishView, bool removeInkView, bool removeState)
    {
        if (bubble.cuttleFishState is not { } state)
        {
            return;
        }

        if (removeCuttleFishView && state.cuttleFishView != null)
        {
            Factory.RecycleCuttleFishView(state.cuttleFishView);
            state.cuttleFishView = null;
        }

        if (removeInkView)
        {
            RecycleLayer(ref state.inkViewHolder);
        }

        // Dropping the state also drops its references to both views, so they must be recycled by
        // then.
        if (removeState)
        {
            bubble.cuttleFishState = null;
        }
    }

    /// <summary>Empties the board and puts it back at its origin.</summary>
    public void ResetBoard()
    {
        // Reads the first node afresh each time, as Discard changes the list; the loop ends only
        // because each pass takes that bubble out.
        while (m_board.m_bubbles.First is { } first)
        {
            Discard(first.Value);
        }

        m_board.m_boardTransform.LocalPosition = Vector2.Zero;
        // With both lists empty, the next UpdateBubbleColorStat reports any colour it finds as a
        // change.
        m_visualColors.Clear();
        m_onBoardColors.Clear();
    }

    private static void RecycleLayer(ref BubbleSpriteRendererHolder? layer)
    {
        if (layer != null)
        {
            Factory.RecycleBubbleSpriteRenderer(layer);
            layer = null;
        }
    }

    private static void RecycleCollider(OnBoardBubble bubble)
    {
        if (bubble.bubbleColliderHolder != null)
        {
            Factory.RecycleBubbleCollider(bubble.bubbleColliderHolder);
            bubble.bubbleColliderHolder = null;
        }
    }

    private void Discard(OnBoardBubble bubble)
    {
        RemoveBubbleFromBoard(bubble, keepBubbleCollider: false);
        // A bubble has no view if it came from CreateOnBoardBubble alone, or if making its view
        // failed during loading.
        if (bubble.bubbleView != null)
        {
            DestroyBubbleView(bubble.bubbleView);
        }
    }

    private void ReleaseAttachments(OnBoardBubble bubble)
    {
        RecycleLayer(ref bubble.timboViewHolder);
        RecycleLayer(ref bubble.blockerViewHolder);
        RecycleCollider(bubble);

        if (bubble.attachedBubbleView != null)
        {
            Rules.m_collectAttachedBubbleController.RemoveAttachedBubble(bubble);
        }

        RemoveBug(bubble);

        if (bubble.wing != null)
        {
            WingController.RemoveWing(bubble.wing);
        }

        RemoveCuttleFish(bubble, removeCuttleFishView: true, removeInkView: true, removeState: true);
    }

    private void RemoveBug(OnBoardBubble bubble)
    {
        if (bubble.bubbleBug != null)
        {
            Rules.RemoveBug(bubble);
            bubble.bubbleBug = null;
        }
    }
}
