namespace Morva.LevelMapNS;

/// <summary>
/// The gold pass's icon as the map shows it: the bar while the season runs, a line of text otherwise.
/// </summary>
public sealed partial class NormalGoldPassRewardActivityEntryIcon : GoldPassRewardActivityEntryIcon
{
    private Label m_levelRequiredLabel;
    private Node m_progressBarGameObject;

    protected override void UpdateHintLabel()
    {
        if (m_activity?.GetState() is not { } state)
        {
            return;
        }

        m_progressBarGameObject.SetActive(state == CollectionActivityState.Started);
        m_completedLabel.Node.SetActive(state == CollectionActivityState.End);
        m_levelRequiredLabel.Node.SetActive(
            state is not (CollectionActivityState.Started or CollectionActivityState.End));
        m_prepareLabel.Node.SetActive(false);
        m_playingLabel.Node.SetActive(false);
    }
}
