using Tag = Morva.BubbleGameNS.BubbleTagDef.Tag;

namespace Morva.BubbleGameNS;

public sealed partial class BubbleSystem
{
    /// <summary>Runs the two stages of a turn in which the special bubbles in view change by themselves.</summary>
    public sealed class BubbleControllerManager
    {
        private BubbleSystem m_bubbleSystem;
        private ColorBubbleController m_colorBubbleController;
        private BubbleBlockerController m_blockerController;
        private BlackHoleController m_blackHoleController;
        private WheelController m_wheelController;

        public void Init(BubbleSystem bubbleSystem)
        {
            m_bubbleSystem = bubbleSystem;
            m_colorBubbleController = bubbleSystem.GetBubbleController<ColorBubbleController>()!;
            m_blockerController = bubbleSystem.GetBubbleController<BubbleBlockerController>()!;
            m_blackHoleController = bubbleSystem.GetBubbleController<BlackHoleController>()!;
            m_wheelController = bubbleSystem.GetBubbleController<WheelController>()!;
        }

        public void ChangeState(int stage, int topRow)
        {
            foreach (var controller in m_bubbleSystem.m_bubbleControllerList)
            {
                (controller as IChangeState)?.ChangeBubbleState(stage, topRow);
            }

            if (stage == kFirstStage)
            {
                ChangeState_0(topRow);
            }
            else if (stage == kLastStage)
            {
                ChangeState_1(topRow);
            }
        }

        private void ChangeState_0(int topRow)
        {
            if (Flagged(Tag.Chameleon, topRow) is { } chameleons)
            {
                m_colorBubbleController.ChangeChameleonState(chameleons);
            }

            if (Flagged(Tag.Blocker, topRow) is { } blockers)
            {
                m_blockerController.ChangeBubbleState(blockers);
            }

            if (Flagged(Tag.AutoSwitchAbsortState, topRow) is { } blackHoles)
            {
                m_blackHoleController.ChangeBubbleState(blackHoles);
            }
        }

        private void ChangeState_1(int topRow)
        {
            if (Flagged(Tag.MoveAround, topRow) is { } wheels)
            {
                m_wheelController.ChangeBubbleState(wheels);
            }
        }

        /// <summary>
        /// The bubbles with a flag, if there are any, in a list that the controller that takes them returns to the
        /// pool. A loop of its own, where a query and a handed-on method would make garbage in every turn.
        /// </summary>
        private List<OnBoardBubble>? Flagged(Tag tag, int topRow)
        {
            var bubbles = ListPool<OnBoardBubble>.Get();
            foreach (var bubble in m_bubbleSystem.m_board.m_bubbles)
            {
                if (bubble.pos.y <= topRow && bubble.Has(tag))
                {
                    bubbles.Add(bubble);
                }
            }

            if (bubbles.Count > 0)
            {
                return bubbles;
            }

            ListPool<OnBoardBubble>.Release(bubbles);
            return null;
        }
    }
}
