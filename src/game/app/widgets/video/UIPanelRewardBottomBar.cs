using Morva.UINS;

namespace Morva;

/// <summary>The bar at the foot of a popup that offers a reward for a video.</summary>
public sealed class UIPanelRewardBottomBar : Component
{
    public Node m_lightTransform;
    public UIVideoLoadingButton m_videoLoadingButton;
    public Button m_iconButton;
    public string m_videoPage = "";

    protected override void OnStart() => StartRoutine(StartCo());

    private IEnumerator<Wait> StartCo()
    {
        yield return Wait.Frame;
        m_videoLoadingButton.UpdateVideoState();
        EndlessRotation.Turn(m_lightTransform);
    }
}
