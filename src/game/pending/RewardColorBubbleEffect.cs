/*
 * RewardBubble ignores the count and leaves m_isRewarding false, so a wait on that flag ends
 * immediately.
 */
namespace Morva.BubbleGameNS;

public sealed class RewardColorBubbleEffect : Component
{
    public Canvas m_canvas;
    public bool m_isRewarding;
    public void RewardBubble(int count) { }
    public static RewardColorBubbleEffect Create() => new Node("RewardColorBubbleEffect").Add<RewardColorBubbleEffect>();
}
