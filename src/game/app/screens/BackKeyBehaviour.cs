namespace Morva;

/// <summary>Gives the back key to exactly one taker: the override, else the top popup, else the scene.</summary>
public sealed class BackKeyBehaviour : Singleton<BackKeyBehaviour>
{
    /// <summary>The override: while it has subscribers, the key goes to it alone.</summary>
    public static event Action? s_onBackKeyClickEvent1;

    /// <summary>The scene's own handler, which gets the key when no popup is enabled.</summary>
    public static event Action? s_onBackKeyClickEvent2;

    private static bool IsBlocked =>
        UILoading.Instance.IsShow() || RewardVideoHelper.IsPlayingVideo()
            || AppResource.Instance.IsShowingIapLoadingView();

    public void OnBackKeyClick()
    {
        if (s_onBackKeyClickEvent1 != null)
        {
            s_onBackKeyClickEvent1();
        }
        else if (UIPanel.s_activePanelList.Last?.Value is not { } topPanel)
        {
            s_onBackKeyClickEvent2?.Invoke();
        }
        else if (topPanel.IsShowCompleted())
        {
            topPanel.OnBackKeyClick();
        }
    }

    protected override void OnUpdate()
    {
        if (Input.WasReleased(Keys.Escape) && !IsBlocked)
        {
            OnBackKeyClick();
        }
    }
}
