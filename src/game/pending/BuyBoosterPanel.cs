/*
 * Opens a popup whose build callback adds nothing; the outcome starts at None, and nothing in this
 * class changes it.
 */
namespace Morva.BubbleGameNS;

public sealed class BuyBoosterPanel : UIPanel
{
    public enum CompletionCode { None, Buy, Close, Shop }
    public CompletionCode m_completionCode;
    public void Show(BubbleGame game, BoosterInfo info) => OpenPanel(false);
    public static BuyBoosterPanel Create() => Kit.Popup<BuyBoosterPanel>("", (_, _) => { });
}
