/*
 * Records a close click as Close in m_completionCode, which outside code can read but not set; the
 * click itself does not close the panel.
 */
namespace Morva.EndlessTreasureNS;

public sealed class EndlessTreasurePanel : UIPanel
{
    public enum CompletionCode { None, Close }

    public CompletionCode m_completionCode { get; private set; }

    public static EndlessTreasurePanel Create() => Kit.Popup<EndlessTreasurePanel>("", (_, _) => { });

    public override void OnCloseClick() => m_completionCode = CompletionCode.Close;
}
