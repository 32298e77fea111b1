namespace Morva.BubbleGameNS;

public sealed partial class BubbleGame
{
    /// <summary>The level's goal: collect every gem if the board has any, or else clear every colour bubble.</summary>
    public sealed class BubbleGameTarget
    {
        public enum TargetType
        {
            None,
            ClearAllColorBubble,
            CollectGem,
        }

        private BubbleGame m_bubbleGame;

        public event Action? m_onTargetChangeEvent;

        /// <summary>Once reached, the goal stays reached until the game is reset.</summary>
        public bool m_isTargetCompleted { get; private set; }

        public TargetType m_targetType { get; private set; }

        /// <summary>What <see cref="GetCount"/> was when the level was loaded.</summary>
        public int m_startupCount { get; private set; }

        public void Init(BubbleGame bubbleGame) => m_bubbleGame = bubbleGame;

        public void SetupTarget()
        {
            bool hasGems = CountOf(BubblePrefab.Type.GemCollect) > 0;
            m_targetType = hasGems ? TargetType.CollectGem : TargetType.ClearAllColorBubble;
            m_startupCount = GetCount();
        }

        /// <summary>How many of the goal's bubbles are still on the board.</summary>
        public int GetCount() => m_targetType switch
        {
            TargetType.ClearAllColorBubble => CountOf(BubblePrefab.Type.Color),
            TargetType.CollectGem => CountOf(BubblePrefab.Type.GemCollect),
            _ => 0,
        };

        public void CheckTargetComplete() => m_isTargetCompleted |= GetCount() == 0;

        public void TriggerTargetChanged() => m_onTargetChangeEvent?.Invoke();

        public void ResetState()
        {
            m_isTargetCompleted = false;
            m_targetType = TargetType.None;
            m_startupCount = 0;
        }

        private int CountOf(BubblePrefab.Type kind) => m_bubbleGame.m_board.GetKind(kind).Count;
    }
}
