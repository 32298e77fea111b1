/*
 * Switches a finished cell between its three states and plays its claim animation.
 */
namespace Morva.LevelMapNS.GoldPassRewardActivityNS;

/// <summary>The cell that holds one level's reward of one track.</summary>
public sealed partial class GoldPassRewardActivity_RewardContainer : Component
{
    public enum State
    {
        Locked,
        Claim,
        Collected,
    }

    public Button m_claimButton;
    public Image m_lockIconImage;

    /// <summary>Shown in a cell that has no reward.</summary>
    public Node m_noItemGameObject;

    private Node m_container;
    private Node m_claimScaleRoot;
    private Node m_collectedGameObject;
    private Node m_lockedGameObject;

    public void SetState(State state)
    {
        // Each part is compared with the same state, so exactly one of the three is active
        // afterwards.
        m_claimButton.Node.SetActive(state == State.Claim);
        m_collectedGameObject.SetActive(state == State.Collected);
        m_lockedGameObject.SetActive(state == State.Locked);
        // Undoes any scale that an unfinished punch has left behind.
        if (state == State.Claim)
        {
            m_claimScaleRoot.Scaled(1);
        }
    }

    /// <summary>
    /// The padlock sits inside the locked part, so even when enabled it is seen only in the Locked
    /// state.
    /// </summary>
    public void ShowLockImage(bool isShown) => m_lockIconImage.Enabled = isShown;

    public void PlayClainAnimation() => m_claimScaleRoot.PunchScale(0.1f, 0.25f);
}
