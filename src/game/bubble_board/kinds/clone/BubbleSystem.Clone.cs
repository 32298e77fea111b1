using Kind = Morva.BubbleGameNS.BubblePrefab.Type;
using Tag = Morva.BubbleGameNS.BubbleTagDef.Tag;

namespace Morva.BubbleGameNS;

// Clones: one takes the colour of a match that bursts beside it, and is gone when anything else bursts it.
public sealed partial class BubbleSystem
{
    private void Processor_CloneBubble(OnBoardBubble bubble, TriggerBubbleInfo info)
    {
        if (info.arg != null)
        {
            CloneBubbleColor(bubble, info.arg);
        }
        else
        {
            RemoveWithView(bubble);
        }
    }

    private void CloneBubbleColor(OnBoardBubble cloneBubble, OnBoardBubble targetBubble)
    {
        var wasNailed = cloneBubble.isNailed;
        m_effectManager.PlayClone(cloneBubble.boardPosition);
        RemoveWithView(cloneBubble);

        var def = new BubbleDef
        {
            prefabType = Kind.Color,
            pos = cloneBubble.pos,
            color = targetBubble.def.color,
            tags = cloneBubble.def.tags & Tag.Wing,
        };
        PutInVacatedCell(def, wasNailed);
    }
}
