/*
 * Records a close click as Close, which outside code can read but not set; SetPackName leaves the
 * panel and its outcome as they are.
 */
namespace Morva.UINS;

public sealed class SummerPackPanel : UIPanel
{
    public enum CompletionCode { None, Close, Buy }

    public CompletionCode m_completionCode { get; private set; }

    public static SummerPackPanel Create() => Kit.Popup<SummerPackPanel>("", (_, _) => { });

    public override void OnCloseClick() => m_completionCode = CompletionCode.Close;

    public void SetPackName(SummerPackSystem.PackName packName) { }
}
