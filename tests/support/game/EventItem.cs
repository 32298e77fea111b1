using Morva.BubbleGameNS;

namespace Morva.Tests;

/// <summary>The item of an event, as an event's template would make it.</summary>
public static class EventItem
{
    public const string kSprite = "items/star";

    public static AttachedBubbleView Create()
    {
        var node = new Node("Item");
        return node.Add(new AttachedBubbleView
        {
            m_renderer = node.AddNode(new WorldSprite { Sprite = Sprite.Load(kSprite) }),
            m_coverSprite = node.AddNode(new WorldSprite()),
            m_animator = node.Add(new StateAnimator { Clips = [new Clip(AttachedBubbleView.kCollectState, 0.5f)] }),
        });
    }
}
