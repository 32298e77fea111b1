/*
 * Opens with its animation whatever the event state, and records a close click as Close; an owner
 * must read that outcome and close the panel, since the click does not.
 */
namespace Morva.ValentinesTreasureNS;

public sealed class ValentinesTreasureInfoPanel : UIPanel
{
    public enum CompletionCode { None, Close }

    public CompletionCode m_completionCode { get; private set; }

    public static ValentinesTreasureInfoPanel Create() => Kit.Popup<ValentinesTreasureInfoPanel>("", (_, _) => { });

    public override void OnCloseClick() => m_completionCode = CompletionCode.Close;

    public void Show(EventState state) => OpenPanel(instant: false);
}
