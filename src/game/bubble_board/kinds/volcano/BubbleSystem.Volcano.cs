using Kind = Morva.BubbleGameNS.BubblePrefab.Type;
using Reason = Morva.BubbleGameNS.BubbleSystem.TriggerBubbleInfo.Reason;

namespace Morva.BubbleGameNS;

// Volcanoes: their eruption at the end of a turn, where their lava falls and what it sets off.
public sealed partial class BubbleSystem
{
    public void TriggerVolcano()
    {
        m_context.volcanoStarted = true;
        if (m_board.GetKind(Kind.Volcano).Count > 0)
        {
            StartModifier(new VolcanoEffect());
        }
    }

    /// <summary>
    /// Appends the first bubbles that lava meets on its way straight down: a pair side by side, or one.
    /// </summary>
    public void FindVolcanoHitTarget(OnBoardBubble volcanoBubble, List<OnBoardBubble> targetBubbles)
    {
        var point = volcanoBubble.pos.OffsetPointToCubePoint();
        while (point.y > m_board.m_bottomRowY && targetBubbles.Count == 0)
        {
            AddTarget(point + HexGrid.SouthWest);
            AddTarget(point + HexGrid.SouthEast);
            point += HexGrid.SouthWest + HexGrid.SouthEast;
            if (targetBubbles.Count == 0)
            {
                AddTarget(point);
            }
        }

        void AddTarget(Cell cubePoint)
        {
            if (m_board.GetBubble(cubePoint.CubePointToOffsetPoint()) is { isMarkedTobeRemoved: false } bubble)
            {
                targetBubbles.Add(bubble);
            }
        }
    }

    public void OnVolcanoDropReach(List<OnBoardBubble> bubbles)
    {
        foreach (var bubble in bubbles)
        {
            if (bubble.CanBeTriggered && bubble.isOnBoard)
            {
                AddTriggerBubble(bubble, Reason.Volcano);
            }
        }
    }
}
