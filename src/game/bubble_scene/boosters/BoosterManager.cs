/*
 * Holds the row of boosters and passes play events on to them as energy. A combo's turns go
 * straight to the fireball through UpdateComboRewardBooster, while a dropped bubble first flies to
 * the bomb's button and counts in OnBubbleCollected when it lands. Both paths start with
 * CanCharge, so a hidden bar, a locked booster or a full one takes nothing. Create fills the
 * fields that the other methods rely on.
 */
using Morva.BubbleGameNS.EffectNS;

namespace Morva.BubbleGameNS;

/// <summary>The booster bar. Combos charge its fireball, and dropped bubbles its bomb.</summary>
public sealed partial class BoosterManager : Component
{
    private readonly CollectDropBubbleEffectController m_bubbleCollectEffectController;
    private List<InventoryBooster> m_boosters;
    private InventoryBooster m_comboRewardBooster;
    private InventoryBooster m_bubbleCollectRewardBooster;
    private Node m_boosterBarGameObject;
    private Template<CollectDropBubbleEffect> m_dropBubbleCollectEffectPrefab;

    /// <summary>
    /// The controller only stores the manager here, as Create sets the other fields after
    /// construction.
    /// </summary>
    public BoosterManager() => m_bubbleCollectEffectController = new CollectDropBubbleEffectController(this);

    private static EffectManager Effects => BubbleGame.Instance.m_bubbleSystem.m_effectManager;

    public InventoryBooster? GetInventoryBooster(GameItemName.Name itemName) =>
        m_boosters.Find(booster => booster.m_boosterItem.itemName == itemName);

    public InventoryBooster? GetInventoryBooster(BubblePrefab.Type kind) =>
        m_boosters.Find(booster => booster.m_boosterInfo.bubbleDef.prefabType == kind);

    public InventoryBooster? GetEnergyFullBooster() => m_boosters.Find(booster => booster.IsEnergyFull());

    public bool IsComboRewardBoosterLock() => m_comboRewardBooster.IsLocked();

    public void SetBarVisibility(bool visible) => m_boosterBarGameObject.SetActive(visible);

    public void UpdateBoosterView() => m_boosters.ForEach(booster => booster.UpdateView());

    public void ResetState()
    {
        m_boosters.ForEach(booster => booster.ResetState());
        m_bubbleCollectEffectController.ResetState();
    }

    /// <summary>
    /// Charges the fireball after a turn that kept the combo going, or drains it when the combo broke.
    /// </summary>
    public void UpdateComboRewardBooster(bool increase)
    {
        // A full fireball stops here too, so a broken combo can't take away a free shot already
        // earned.
        if (!CanCharge(m_comboRewardBooster))
        {
            return;
        }

        if (!increase)
        {
            m_comboRewardBooster.ConsumeEnergy();
            return;
        }

        m_comboRewardBooster.IncreaseEnergyLevel();
        // Reads the level just raised; the first step shows no popup, since the pictures begin at
        // two.
        BubbleGame.Instance.m_comboView.ShowCombo(m_comboRewardBooster.m_currentEnergyLevel);
        if (m_comboRewardBooster.IsEnergyFull())
        {
            Effects.m_comboHintFullEffect.Show();
        }
    }

    /// <summary>Offers the bar a dropped bubble that has reached the floor.</summary>
    /// <returns>Whether the bar took it, view and all.</returns>
    public bool CollectBubble(OnBoardBubble bubble)
    {
        if (!CanCharge(m_bubbleCollectRewardBooster))
        {
            return false;
        }

        m_bubbleCollectEffectController.CollectBubble(bubble);
        return true;
    }

    private bool CanCharge(InventoryBooster booster) =>
        m_boosterBarGameObject.ActiveSelf && !booster.IsLocked() && !booster.IsEnergyFull();

    private void OnBubbleCollected()
    {
        // Several bubbles can be in flight at once. With one step left and three on their way, the
        // first fills the bomb and shows the hint, and the other two end here.
        if (m_bubbleCollectRewardBooster.IsEnergyFull())
        {
            return;
        }

        m_bubbleCollectRewardBooster.IncreaseEnergyLevel();
        if (m_bubbleCollectRewardBooster.IsEnergyFull())
        {
            Effects.m_collectFullHintEffect.Show();
        }
    }
}
