/*
 * Records a close click as Close for its owner to act on. LoadPrefab returns the Create method
 * itself, so each call of the template builds a new panel.
 */
namespace Morva.SummerPartyNS;

public sealed class SummerPartyPanel : UIPanel
{
    public enum CompletionCode { None, Close, Play }

    public CompletionCode m_completionCode { get; private set; }

    public static SummerPartyPanel Create() => Kit.Popup<SummerPartyPanel>("", (_, _) => { });

    public override void OnCloseClick() => m_completionCode = CompletionCode.Close;

    public static Template<SummerPartyPanel> LoadPrefab() => Create;

    public void SetShowHelpOnStart() { }
}
