/*
 * Shows a popup on a given camera and sorting order, setting up the canvas before opening so that
 * it first appears in the right layer. A close click only records Close; Close() destroys the node
 * directly.
 */
namespace Morva.ValentinesTreasureNS;

public sealed class ValentinesTreasureUI : UIPanel
{
    public enum CompletionCode { None, Close, Play }

    public CompletionCode m_completionCode { get; private set; }

    public static ValentinesTreasureUI Create() => Kit.Popup<ValentinesTreasureUI>("", (_, _) => { });

    public override void OnCloseClick() => m_completionCode = CompletionCode.Close;

    public void SetShowHelpOnStart() { }

    public void Show(Camera camera, int sortingOrder)
    {
        OnSetupCanvas(camera, sortingOrder);
        OpenPanel(instant: false);
    }

    public void Close() => Node.Destroy();
}
