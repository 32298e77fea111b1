/*
 * Defines the pause popup, whose m_completionCode starts as None; Show opens it without using the
 * game passed in.
 */
namespace Morva.BubbleGameNS;

public sealed class BubblePausePanel : UIPanel
{
    public enum CompletionCode { None, Close, Restart, Home }
    public CompletionCode m_completionCode;
    public void Show(BubbleGame game) => OpenPanel(false);
    public static BubblePausePanel Create() => Kit.Popup<BubblePausePanel>("", (_, _) => { });
}
