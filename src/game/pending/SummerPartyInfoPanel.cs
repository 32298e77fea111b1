/*
 * Opens with its animation, in the same way for any event state, and records a close click as
 * Close without closing itself, which is left to its owner.
 */
namespace Morva.SummerPartyNS;

public sealed class SummerPartyInfoPanel : UIPanel
{
    public enum CompletionCode { None, Close }

    public CompletionCode m_completionCode { get; private set; }

    public static SummerPartyInfoPanel Create() => Kit.Popup<SummerPartyInfoPanel>("", (_, _) => { });

    public override void OnCloseClick() => m_completionCode = CompletionCode.Close;

    public void Show(EventState state) => OpenPanel(instant: false);
}
