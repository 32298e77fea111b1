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
            HandOut(Tag.Chameleon, topRow, m_colorBubbleController.ChangeChameleonState);
            HandOut(Tag.Blocker, topRow, m_blockerController.ChangeBubbleState);
            HandOut(Tag.AutoSwitchAbsortState, topRow, m_blackHoleController.ChangeBubbleState);
        }

        private void ChangeState_1(int topRow) => HandOut(Tag.MoveAround, topRow, m_wheelController.ChangeBubbleState);

        /// <summary>
        /// Gives a controller the bubbles with its flag, if there are any, in a list that it returns to the pool.
        /// </summary>
        private void HandOut(Tag tag, int topRow, Action<List<OnBoardBubble>> receive)
        {
            var bubbles = ListPool<OnBoardBubble>.Get();
            bubbles.AddRange(
                m_bubbleSystem.m_board.m_bubbles.Where(bubble => bubble.pos.y <= topRow && bubble.Has(tag)));
            if (bubbles.Count > 0)
            {
                receive(bubbles);
            }
            else
            {
                ListPool<OnBoardBubble>.Release(bubbles);
            }
        }
    }
}
