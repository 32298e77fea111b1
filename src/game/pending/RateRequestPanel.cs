/*
 * Builds a popup with nothing added; the event source and the outcome are plain fields, to be set
 * by whoever uses it.
 */
using Morva.BubbleGameNS;

namespace Morva;

public sealed class RateRequestPanel : UIPanel
{
    public enum CompletionCode { None, Close }
    public CompletionCode m_completionCode;
    public MorvaAnalytics.EventSource m_eventSource;
    public static RateRequestPanel Create() => Kit.Popup<RateRequestPanel>("", (_, _) => { });
}
