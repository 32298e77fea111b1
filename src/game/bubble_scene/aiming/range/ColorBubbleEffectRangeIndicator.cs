namespace Morva.BubbleGameNS;

public sealed partial class BubbleEffectRangeIndicatorController
{
    /// <summary>Marks the group that a colour shot would complete, and the special bubbles it would touch.</summary>
    private sealed class ColorBubbleEffectRangeIndicator : BubbleEffectIndicator
    {
        /// <summary>With the shot, these make the three of a match.</summary>
        private const int kSmallestGroup = 2;

        // Made once, since the range is worked out on every frame of an aim.
        private readonly Func<OnBoardBubble, bool> m_isInSight;
        private readonly Func<OnBoardBubble, bool> m_isTriggered;
        private int m_topRow;
        private byte m_color;

        public ColorBubbleEffectRangeIndicator(BubbleEffectRangeIndicatorController controller) : base(controller)
        {
            m_isInSight = bubble => !IsClouded(bubble) && bubble.pos.y <= m_topRow;
            m_isTriggered = bubble => IsTriggeredByTouch(bubble.def) && !IsClouded(bubble)
                && (bubble.def.fragileColor == BubbleDef.kNoColorIndex || bubble.def.fragileColor == m_color);
        }

        public override bool Serves(BubbleDef shot) => shot.color != BubbleDef.kNoColorIndex;

        protected override void MarkRange(BubbleDef shot)
        {
            m_color = shot.color;
            m_topRow = Game.m_boardManager.GetVisibleTopRow(worldTopOrUnderTopBar: true, offset: 1);

            var group = ListPool<OnBoardBubble>.Get();
            Game.m_bubbleSystem.m_bubbleFinder.FindMatchColor(Aim.targetCellPoint, m_color, group, m_isInSight);
            if (group.Count >= kSmallestGroup)
            {
                MarkBubbles(group);
            }

            ListPool<OnBoardBubble>.Release(group);
            MarkNeighbours(m_isTriggered);
        }

        private static bool IsClouded(OnBoardBubble bubble) => bubble.def.HasAnyTag(BubbleTagDef.Tag.Clouded);
    }
}
