/*
 * Shows one ladder pack and plays the card's movements; its pack, its slot and the timing are
 * given from outside. Init must come before UpdateItems, which takes the icon manager from
 * m_manager. UpdateItems fills the card, SetSlotInfo and SetSkin place and dress it at once, and
 * the Animate methods play the changes. UpdateItems also undoes what a collection left behind, so
 * a card can be used again.
 */
namespace Morva.UINS.EndlessTreasureNS;

/// <summary>One pack of the ladder: its rewards, and the button that collects or buys it.</summary>
public sealed partial class EndlessTreasureUI_Card : Component
{
    private const string kShakeClip = "Shake";
    private const float kQuickSeconds = 0.25f;
    private const float kScaleSeconds = 0.35f;
    private const float kFaceFadeSeconds = 0.5f;
    private const float kTickDelay = 0.2f;

    /// <summary>Moves between the slots.</summary>
    public Node m_rectTransform;

    public EndlessTreasureUI_TreasureBox m_treasureBox;
    public Button m_collectButton;
    public Node m_lockedRootTransform;

    /// <summary>Grows when the card comes in and shrinks when it leaves.</summary>
    private Node m_rootTransform;

    private Image m_backImage;

    /// <summary>Shown only while a new face fades in.</summary>
    private Image m_frontImage;

    private EndlessTreasureUI_Manager m_manager;
    private List<EndlessTreasureUI_GameItem> m_items;
    private Node m_itemContainerGameObject;
    private Node m_freeLabelGameObject;
    private Label m_priceLabel;
    private Node m_checkImageTransform;
    /// <summary>
    /// A count, not a flag, so that a move and a face change can overlap. AnimateButtonCheckedCo
    /// and AnimateCollectedCo don't touch it, so IsAnimating does not cover them.
    /// </summary>
    private int m_animatingCount;

    public EndlessTreasureUI_CardSlotInfo m_slotInfo { get; private set; }

    /// <summary>The ladder level of the pack that the card shows.</summary>
    public int m_level { get; private set; }

    public void Init(EndlessTreasureUI_Manager manager) => m_manager = manager;

    /// <summary>
    /// The padlock node's own active flag is the card's only record of being locked.
    /// </summary>
    public bool IsLock() => m_lockedRootTransform.ActiveSelf;

    public bool IsAnimating() => m_animatingCount > 0;

    public void SetSlotInfo(EndlessTreasureUI_CardSlotInfo slot) => m_slotInfo = slot;

    public void SetSkin(Sprite sprite)
    {
        m_frontImage.Hidden();
        m_backImage.Sprite = sprite;
        m_backImage.Color = Color.White;
        m_backImage.Node.SetActive(true);
    }

    public void UpdateItems(
        int level, List<GameItemValue> rewards, MorvaIAPProduct? product, bool isLocked, bool isFree)
    {
        m_level = level;
        // Up to three rewards are shown one by one; a pack of four or more shows the treasure box
        // instead.
        bool fits = rewards.Count <= m_items.Count;
        m_itemContainerGameObject.SetActive(fits);
        m_treasureBox.m_button.Node.SetActive(!fits);
        foreach ((int i, EndlessTreasureUI_GameItem view) in m_items.Index())
        {
            view.Node.SetActive(i < rewards.Count);
            if (i < rewards.Count)
            {
                view.Show(rewards[i], m_manager.m_iconManager, marksCoins: true);
            }
        }

        m_lockedRootTransform.SetActive(isLocked);
        m_freeLabelGameObject.SetActive(isFree);
        m_priceLabel.Node.SetActive(!isFree);
        // AnimateButtonCheckedCo leaves the button at scale 0 and the tick showing; without this
        // reset a reused card would have no visible button.
        m_collectButton.Scaled(1);
        m_checkImageTransform.Hidden();
        if (!isFree && product != null)
        {
            m_priceLabel.Text = MorvaIapUtility.GetFormatPrice(product);
        }
    }

    public void PlayLockHintAnimation() => m_lockedRootTransform.Get<ClipPlayer>().Play(kShakeClip);

    /// <summary>Turns the button into a tick.</summary>
    public IEnumerator<Wait> AnimateButtonCheckedCo()
    {
        yield return Wait.Frame;
        m_collectButton.Node.TweenScale(0, kQuickSeconds).Eased(Ease.InBack);
        // The tick starts 0.05 s before the button has shrunk away, and the routine ends while the
        // tick is still growing.
        yield return Wait.Seconds(kTickDelay);
        m_checkImageTransform.GrowIn(0, kQuickSeconds).Eased(Ease.OutBack);
    }

    public IEnumerator<Wait> AnimateCollectedCo()
    {
        yield return Wait.Frame;
        yield return Wait.For(m_rootTransform.TweenScale(0, kScaleSeconds));
        // The root is made ready for its next use. No frame passes before the card is hidden, so
        // it doesn't flash up at full size.
        m_rootTransform.Scaled(1);
        Node.Hidden();
    }

    /// <summary>
    /// Does not wait for the move. The card keeps its old face, so the new slot's skin needs
    /// AnimateSkinCo or SetSkin.
    /// </summary>
    public void AnimateMoveUp(EndlessTreasureUI_CardSlotInfo slot) => StartRoutine(AnimateMoveUpCo(slot));

    public IEnumerator<Wait> AnimateSkinCo(Sprite sprite)
    {
        m_animatingCount++;
        yield return Wait.Frame;

        m_frontImage.Sprite = sprite;
        m_frontImage.Alpha = 0;
        m_frontImage.Node.SetActive(true);
        yield return Wait.For(m_frontImage.TweenAlpha(1, kFaceFadeSeconds));

        // The back takes the new face in the same step that hides the front, so the swap can't be
        // seen.
        SetSkin(sprite);
        m_animatingCount--;
    }

    public IEnumerator<Wait> AnimateMoveFromHiddenSpot()
    {
        m_animatingCount++;
        // Needs the target slot in m_slotInfo beforehand: the card jumps there and grows from 0.
        m_rectTransform.At(m_slotInfo.position);
        SetSkin(m_slotInfo.skin);
        yield return Wait.For(m_rootTransform.GrowIn(0, kScaleSeconds));
        m_animatingCount--;
    }

    private IEnumerator<Wait> AnimateMoveUpCo(EndlessTreasureUI_CardSlotInfo slot)
    {
        m_animatingCount++;
        yield return Wait.Frame;

        // Set only after the first frame's wait, so until then m_slotInfo still gives the slot the
        // card is leaving.
        m_slotInfo = slot;
        yield return Wait.For(m_rectTransform.TweenAnchoredPosition(slot.position, kQuickSeconds));
        m_animatingCount--;
    }
}
