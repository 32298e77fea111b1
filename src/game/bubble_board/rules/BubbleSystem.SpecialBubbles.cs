namespace Morva.BubbleGameNS;

// What the processors of the kinds that act when triggered share: each kind's own lies in its folder under kinds.
public sealed partial class BubbleSystem
{
    /// <summary>Gives a modifier its bubbles, which cannot drop until it has reached them.</summary>
    private void HandOver(AreaModifier modifier, OnBoardBubble source, List<OnBoardBubble> bubbles)
    {
        source.isMarkedTobeRemoved = true;
        modifier.sourceBubble = source;
        modifier.matchedBubble = bubbles;
        bubbles.ForEach(bubble => bubble.inModify++);
        StartModifier(modifier);
    }

    /// <summary>Ends a bubble that has given up what it held.</summary>
    private void PopShell(OnBoardBubble bubble, TriggerBubbleInfo info)
    {
        CountTouchForCombo(info);
        m_effectManager.PlaySoapBubbleBurstWorld(bubble.WorldPosition, withSound: true);
        DestroyTriggered(bubble, info);
    }

    private OnBoardBubble PutInVacatedCell(BubbleDef def, bool isNailed)
    {
        var bubble = m_boardManager.CreateOnBoardBubble(def)
            ?? throw new InvalidOperationException($"The cell {def.pos} has not been vacated.");
        if (isNailed)
        {
            m_boardManager.AddToRoof(bubble);
        }

        m_boardManager.CreateOnBoardBubbleView(bubble);
        return bubble;
    }
}
