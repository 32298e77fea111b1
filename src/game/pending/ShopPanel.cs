/*
 * Opens a popup in the same way whatever the source and autoClose are; the outcome stays None
 * until set from outside.
 */
using Morva.BubbleGameNS;

namespace Morva;

public sealed class ShopPanel : UIPanel
{
    public enum CompletionCode { None, Close }
    public CompletionCode m_completionCode;
    public void Show(OrderSource.Type source, bool autoClose) => OpenPanel(false);
    public static ShopPanel Create() => Kit.Popup<ShopPanel>("", (_, _) => { });
}
