/*
 * Turns a slot's state into what its button shows. SetState sets each part on or off from the
 * state it is given, so it can be called again at every change without undoing the last one.
 */
namespace Morva.FreeRewardPanelNS;

/// <summary>The button of a free-reward slot, which also shows why it cannot be pressed.</summary>
public sealed class FreeRewardButton : Component
{
    public Button m_button;
    public Node m_collectedGameObject;
    public Label m_cdLabel;
    public Label m_freeCountLabel;
    public Node m_normalStateGameObject;
    public Node m_disabledGameObject;
    public UIGrayImage m_normalStateGrayImage;
    public bool m_disableWhenNoVideo = true;

    public void SetState(FreeRewardItem.State state, bool hasRewardVideo)
    {
        bool isFree = state == FreeRewardItem.State.Free;
        bool isDisabled = state == FreeRewardItem.State.Disable;
        m_button.Interactable = isFree;
        m_normalStateGameObject.SetActive(!isDisabled);
        m_disabledGameObject.SetActive(isDisabled);
        if (m_normalStateGrayImage.Node.IsActive)
        {
            // Grey is only a look: a free slot without a video stays pressable, as Interactable
            // depends on the state alone.
            bool isGrey = isFree && !hasRewardVideo && m_disableWhenNoVideo;
            m_normalStateGrayImage.SetSaturation(isGrey ? 0 : 1, force: true);
        }

        m_collectedGameObject.SetActive(state == FreeRewardItem.State.Collected);
        m_cdLabel.Node.SetActive(state == FreeRewardItem.State.Cd);
        m_freeCountLabel.Node.SetActive(isFree || isDisabled);
    }
}
