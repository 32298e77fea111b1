/*
 * Builds a popup with nothing added; whoever drives it must set the outcome, which starts at None.
 */
namespace Morva.BubbleGameNS;

public sealed class RandomBoosterPanel : UIPanel
{
    public enum CompletionCode { None, Video, Close }
    public CompletionCode m_completionCode;
    public static RandomBoosterPanel Create() => Kit.Popup<RandomBoosterPanel>("", (_, _) => { });
}
