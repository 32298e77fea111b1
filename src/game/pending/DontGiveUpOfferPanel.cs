/*
 * Builds a popup with nothing added to it; the outcome stays None until set from outside.
 */
namespace Morva.BubbleGameNS;

public sealed class DontGiveUpOfferPanel : UIPanel
{
    public enum CompletionCode { None, Buy, Close }
    public CompletionCode m_completionCode;
    public static DontGiveUpOfferPanel Create() => Kit.Popup<DontGiveUpOfferPanel>("", (_, _) => { });
}
