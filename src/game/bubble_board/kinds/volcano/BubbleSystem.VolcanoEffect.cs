/*
 * Gives each volcano in view that isn't marked for removal a drop, with targets found at that
 * moment. Start is no iterator: the drops are created as soon as it is called, and
 * VolcanoController moves them from then on.
 */
using Kind = Morva.BubbleGameNS.BubblePrefab.Type;

namespace Morva.BubbleGameNS;

public sealed partial class BubbleSystem
{
    /// <summary>The eruption at the end of a turn: every volcano in view throws one drop of lava.</summary>
    public sealed class VolcanoEffect : BoardModifier
    {
        public override IEnumerator<Wait> Start()
        {
            var topRow = m_bubbleSystem.m_boardManager.GetVisibleTopRow(worldTopOrUnderTopBar: true, offset: 0);
            var targets = ListPool<OnBoardBubble>.Get();
            foreach (var volcano in m_bubbleSystem.m_board.GetKind(Kind.Volcano))
            {
                if (!volcano.isMarkedTobeRemoved && volcano.pos.y <= topRow)
                {
                    m_bubbleSystem.FindVolcanoHitTarget(volcano, targets);
                    m_bubbleSystem.m_volcanolController.AddDrop(volcano.boardPosition, [.. targets]);
                    // FindVolcanoHitTarget searches only while the list is empty, so leftovers
                    // would give the next volcano the wrong targets. The drop already has its own
                    // array.
                    targets.Clear();
                }
            }

            ListPool<OnBoardBubble>.Release(targets);
            return CompleteCo();
        }
    }
}
