/*
 * RewardBubble returns at once and leaves m_isRewarding false, so a wait for it to clear ends
 * immediately.
 */
namespace Morva.BubbleGameNS;

public sealed class RewardBoosterEffect : Component
{
    public Canvas m_canvas;
    public bool m_isRewarding;
    public void RewardBubble(List<BubbleDef> list) { }
    public static RewardBoosterEffect Create() => new Node("RewardBoosterEffect").Add<RewardBoosterEffect>();
}
