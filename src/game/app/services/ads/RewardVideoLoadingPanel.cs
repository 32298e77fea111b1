/*
 * Builds the sheet that is shown while a video loads, at the sorting order of the other waiting
 * covers, and publishes it in s_activeInstance from the moment it is enabled until it is disabled.
 */
namespace Morva;

/// <summary>A popup that asks for patience while a video is fetched.</summary>
public sealed class RewardVideoLoadingPanel : UIPanel
{
    public static RewardVideoLoadingPanel? s_activeInstance { get; private set; }

    public static RewardVideoLoadingPanel Create() => Kit.Sheet<RewardVideoLoadingPanel>((panel, sheet) =>
    {
        panel.m_canvas.SortingOrder = WaitingCover.kSortingOrder;
        WaitingCover.Fill(sheet.Content, "Waiting_Video");
    });

    protected override void OnEnable()
    {
        base.OnEnable();
        s_activeInstance = this;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        s_activeInstance = null;
    }

    protected override void OnOpenPanelStart()
    {
        base.OnOpenPanelStart();
        AppResource.Instance.SetupCamera(this);
    }
}
