namespace Morva.FreeRewardPanelNS;

/// <summary>One slot of the free rewards' popup.</summary>
public sealed class FreeRewardItem : Component
{
    public enum State
    {
        None,

        /// <summary>Waiting for the slot before it to be used.</summary>
        Disable,
        Collected,
        Free,

        /// <summary>Waiting for its timer.</summary>
        Cd,
    }

    public GameItemValue[] m_gameItems;
    public ClipPlayer m_animation;
    public Image[] m_iconImages;
    public FadeGroup m_canvasGroup;
    public int m_rewardIndex;
    public FreeRewardButton m_button;

    public State m_state { get; private set; }

    public void SetState(State state, bool hasRewardVideo)
    {
        m_state = state;
        m_button.SetState(state, hasRewardVideo);
    }

    public void SetFreeLabel(string label) => m_button.m_freeCountLabel.Text = label;

    /// <summary>Shows the minutes and seconds until the reward is free again.</summary>
    public void ShowCoolDown(TimeSpan left) => m_button.m_cdLabel.ShowTimeLeft(left, CoolDown);

    protected override void OnStart() => m_button.m_button.Clicked += OnClick;

    private static int CoolDown(TimeSpan left, Span<char> letters) =>
        CountdownText.Write(letters, $"{left.Minutes:D2}: {left.Seconds:D2}");

    private void OnClick() => Node.FindAbove<FreeRewardPanel>()?.OnItemClick(this);
}
