/*
 * Opens a popup without using the game; the outcome starts at None and is set from outside.
 */
namespace Morva.BubbleGameNS;

public sealed class WinPanel : UIPanel
{
    public enum CompletionCode { None, Next, Retry, Close }
    public CompletionCode m_completionCode;
    public void Show(BubbleGame game) => OpenPanel(false);
    public static WinPanel Create() => Kit.Popup<WinPanel>("", (_, _) => { });
}
