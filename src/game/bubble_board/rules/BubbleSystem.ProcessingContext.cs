namespace Morva.BubbleGameNS;

public sealed partial class BubbleSystem
{
    /// <summary>The state of the turn. One instance serves every turn.</summary>
    public sealed class ProcessingContext
    {
        public bool isRunning;

        /// <summary>None between turns.</summary>
        public PlayerBubble? playerBubble;

        /// <summary>The queue of triggers, the oldest first.</summary>
        public readonly List<TriggerBubbleInfo> triggerBubbleList = [];

        public readonly List<BoardModifier> runningBoardModifiers = [];

        /// <summary>The cells that the fireball has crossed.</summary>
        public readonly List<Cell> ignoreBubbleList = [];

        public bool isPlayerBubbleMoving;
        public bool volcanoStarted;
        public bool changeState_stage0_fired;
        public bool changestate_stage1_fired;

        /// <summary>What the turn has achieved; anything at all keeps the combo going.</summary>
        public int positiveBoardModifierCount;

        /// <summary>The board's count of removals when it was last checked for bubbles that are cut off.</summary>
        public int bubbleRemoveVersionForHang;

        // Seconds since the last drop check, since the last scroll, and since cells were last handed to wings.
        public float hangElapsedTime;
        public float boardScrollElapsedTime;
        public float wingStartElapsedTime;

        // For whoever looks at a turn in the debugger.
        public int debugMaxTriggerCount;
        public int modifierCompleteCount;
        public int playerBubbleAttachVersion;

        public void OnStart(BubbleSystem bubbleSystem)
        {
            positiveBoardModifierCount = modifierCompleteCount = 0;
            volcanoStarted = changeState_stage0_fired = changestate_stage1_fired = false;
            hangElapsedTime = boardScrollElapsedTime = wingStartElapsedTime = 0;
            bubbleRemoveVersionForHang = bubbleSystem.m_board.m_bubbleRemoveVersion;
            ignoreBubbleList.Clear();
        }
    }
}
