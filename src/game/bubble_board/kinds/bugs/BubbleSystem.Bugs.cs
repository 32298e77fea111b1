using Tag = Morva.BubbleGameNS.BubbleTagDef.Tag;

namespace Morva.BubbleGameNS;

// Bugs on bubbles: their coming and going, and what they leave behind.
public sealed partial class BubbleSystem
{
    /// <summary>
    /// Puts one of the level's bugs on its bubble. One that has no bubble to itself is reported and left out.
    /// </summary>
    public BubbleBugContext? CreateBubbleBugAtPoint(BubbleBugView.BugType bugType, Cell offsetPoint)
    {
        if (m_board.GetBubble(offsetPoint) is not { bubbleBug: null } bubble)
        {
            Log.Error($"There is no free bubble for the bug at {offsetPoint}.");
            return null;
        }

        var bug = bubble.bubbleBug = m_bubbleBugController.CreateBug(bugType, bubble.View.Node);
        bug.attachedBubble = bubble;
        return bug;
    }

    public void RemoveBug(OnBoardBubble bubbleInfo)
    {
        if (bubbleInfo.bubbleBug is { } bug)
        {
            m_bubbleBugController.RemoveBug(bug);
            bubbleInfo.bubbleBug = null;
        }
    }

    /// <summary>The bubble that a bug is crawling to is going away.</summary>
    public void OnBugHang(BubbleBugContext bubbleBugContext) => RemoveBug(bubbleBugContext.attachedBubble);

    public void OnBugBeetleReachNewBubble(BubbleBugContext bubbleBugContext)
    {
        if (bubbleBugContext.attachedBubble is { HasColor: true } bubble)
        {
            Cover(bubble, Tag.Clouded);
        }
    }

    public void OnBugSpiderReachNewBubble(BubbleBugContext bubbleBugContext)
    {
        var bubble = bubbleBugContext.attachedBubble;
        if (bubble.IsBurstable && !bubble.Has(Tag.Penetrable | Tag.ColorClone))
        {
            Cover(bubble, Tag.SpiderWeb);
        }
    }

    /// <summary>
    /// A kind that may not carry the cover has no layer to show it, and a web or a cloud there would change what a shot
    /// does with nothing to show why. Such a bubble is left bare.
    /// </summary>
    private static void Cover(OnBoardBubble bubble, Tag cover)
    {
        if (BubbleDefBuilder.GetBuilder(bubble.def.prefabType)?.allowTag.HasAnyTag(cover) == true)
        {
            bubble.def.AddTag(cover);
            bubble.View.Construct();
        }
    }
}
