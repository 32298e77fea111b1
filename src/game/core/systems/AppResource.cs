namespace Morva;

/// <summary>Holds the two waiting overlays that every scene shares.</summary>
public sealed class AppResource : Singleton<AppResource>
{
    public IapLoadingView m_iapLoadingView;
    public RewardVideoLoadingPanel _rewardVideoLoadingPanel;

    public bool IsShowingIapLoadingView() => m_iapLoadingView.Node.ActiveSelf;

    /// <summary>Has the panel drawn by the camera that is showing the game.</summary>
    public void SetupCamera(UIPanel panel) => panel.m_canvas?.Camera = GameCamera.s_currentInstance?.m_camera;

    public void ShowRewardVideoLoadingPanel()
    {
        SetupCamera(_rewardVideoLoadingPanel);
        _rewardVideoLoadingPanel.OpenPanel(instant: false);
    }
}
