/*
 * Builds a popup with nothing added; the outcome is None until outside code sets it.
 */
namespace Morva.BubbleGameNS;

public sealed class QuitGamePanel : UIPanel
{
    public enum CompletionCode { None, Ok, Close }
    public CompletionCode m_completionCode;
    public static QuitGamePanel Create() => Kit.Popup<QuitGamePanel>("", (_, _) => { });
}
