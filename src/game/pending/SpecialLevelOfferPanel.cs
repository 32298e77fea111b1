/*
 * Builds a popup with nothing added; the outcome starts at None and is set from outside.
 */
namespace Morva.BubbleGameNS;

public sealed class SpecialLevelOfferPanel : UIPanel
{
    public enum CompletionCode { None, Buy, Close }
    public CompletionCode m_completionCode;
    public static SpecialLevelOfferPanel Create() => Kit.Popup<SpecialLevelOfferPanel>("", (_, _) => { });
}
