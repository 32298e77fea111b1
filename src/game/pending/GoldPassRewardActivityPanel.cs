/*
 * Opens with its animation and waits for a close click, which only records Close; IsCompleted
 * turns that into a yes or no, so an owner can poll it and then close the panel.
 */
namespace Morva.LevelMapNS;

public sealed class GoldPassRewardActivityPanel : UIPanel
{
    public enum CompletionCode { None, Close }

    public CompletionCode m_completionCode { get; private set; }

    public static GoldPassRewardActivityPanel Create() => Kit.Popup<GoldPassRewardActivityPanel>("", (_, _) => { });

    public override void OnCloseClick() => m_completionCode = CompletionCode.Close;

    public void Show(GoldPassCollectionActivity activity, int fromLevel) => OpenPanel(instant: false);

    public bool IsCompleted() => m_completionCode == CompletionCode.Close;
}
