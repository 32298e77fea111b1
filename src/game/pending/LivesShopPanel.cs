/*
 * Opens and closes a popup in the same way whatever enableBackgroundAnimation says; the outcome
 * stays None until outside code sets it.
 */
using Morva.BubbleGameNS;

namespace Morva;

public sealed class LivesShopPanel : UIPanel
{
    public enum CompletionCode { None, Close }
    public CompletionCode m_completionCode;
    public void Show(bool enableBackgroundAnimation) => OpenPanel(false);
    public void Hide(bool enableBackgroundAnimation) => ClosePanel(false);
    public static LivesShopPanel Create() => Kit.Popup<LivesShopPanel>("", (_, _) => { });
}
