/*
 * Opens a popup without using the game or level. The reward list starts empty rather than null, so
 * it can be read before anything fills it, and both counts start at zero.
 */
namespace Morva.BubbleGameNS;

public sealed class RevivePanel : UIPanel
{
    public enum CompletionCode { None, Continue, Close, Shop }
    public CompletionCode m_completionCode;
    public int m_coinCount, m_rewardedColorBubbleCount;
    public List<BubbleDef> m_rewardedBubbleDefList = [];
    public ReviveSourceType m_reviveSourceType;
    public void Show(BubbleGame game, int level) => OpenPanel(false);
    public static RevivePanel Create() => Kit.Popup<RevivePanel>("", (_, _) => { });
}
