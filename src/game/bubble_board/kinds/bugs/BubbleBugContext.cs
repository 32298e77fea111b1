namespace Morva.BubbleGameNS;

/// <summary>One bug.</summary>
public sealed class BubbleBugContext
{
    // Its places in the controller's lists of all bugs and of those that crawl.
    public readonly LinkedListNode<BubbleBugContext> node;
    public readonly LinkedListNode<BubbleBugContext> movingNode;

    public readonly BubbleBugView bugView;

    /// <summary>The bubble that it sits on, or is crawling to.</summary>
    public OnBoardBubble attachedBubble;

    public BubbleBugContext(BubbleBugView bugView)
    {
        node = new LinkedListNode<BubbleBugContext>(this);
        movingNode = new LinkedListNode<BubbleBugContext>(this);
        this.bugView = bugView;
    }
}
