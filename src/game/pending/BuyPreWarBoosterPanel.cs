/*
 * Opens a popup without using the item; here Shop is 2 and Close 3, the reverse of
 * BuyBoosterPanel's values.
 */
using Morva.BubbleGameNS;

namespace Morva;

public sealed class BuyPreWarBoosterPanel : UIPanel
{
    public enum CompletionCode { None, Buy, Shop, Close }
    public CompletionCode m_completionCode;
    public void Show(GameItem item) => OpenPanel(false);
    public static BuyPreWarBoosterPanel Create() => Kit.Popup<BuyPreWarBoosterPanel>("", (_, _) => { });
}
