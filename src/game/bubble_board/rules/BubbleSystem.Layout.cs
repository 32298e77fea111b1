/*
 * Assembles the rule system's node: helpers that share the node, and child nodes for movement,
 * drops, effects and the hint.
 */
namespace Morva.BubbleGameNS;

public sealed partial class BubbleSystem
{
    public static BubbleSystem Create(Node parent, BoardManager boardManager)
    {
        var node = new Node(nameof(BubbleSystem));
        // The initializer runs first, so the helpers are in place before the system joins the
        // node, and the finished node joins the parent last.
        return parent.AddChild(node.Add(new BubbleSystem
        {
            m_bubbleFinder = node.Add(new BubbleFinder { m_boardManager = boardManager }),
            m_bubbleSpringPointForce = node.Add(new BubbleSpringPointForce { m_board = boardManager.m_board }),
            m_collectAttachedBubbleController = node.AddNode(new CollectAttachedBubbleController()),
            m_bubbleMovement = node.AddChild(BubbleMovement.Create()),
            m_bubbleDropManager = node.AddChild(BubbleDropManager.Create()),
            m_effectManager = node.AddChild(EffectManager.Create()),
            m_fiveBubblesLeftHint = node.AddChild(FiveBubblesLeftHint.Create()),
            m_rootTransform = node.AddChild("Flights"),
        }));
    }
}
