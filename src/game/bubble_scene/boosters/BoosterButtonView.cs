namespace Morva.BubbleGameNS;

/// <summary>The look of a booster's button: its picture or a lock, its count, and the ring of its charge.</summary>
public sealed partial class BoosterButtonView : Component
{
    public Button m_button;
    public Node m_dropTargetTransform;

    /// <summary>The glow and sparks of a full charge.</summary>
    public Node m_energyFullParticleSystem;

    private Image m_progressImage;
    private Image m_itemImage;
    private Image m_lockedImage;
    private Label m_invetoryCountLabel;
    private Node m_unlimitedGameObject;
    private Node m_inventoryInfoGameObject;
    private Node m_buyMark;
    private float m_energyLevel;

    public bool m_unlimitedMode { get; private set; }

    public bool m_isUnLocked { get; private set; }

    public bool IsLocked() => !m_button.Enabled;

    public void SetCount(int count)
    {
        m_invetoryCountLabel.Text = IntToStringStatic.GetString(count);
        m_buyMark.SetActive(count == 0);
    }

    /// <summary>Takes effect at the next <see cref="UpdateView"/>, as does <see cref="SetUnlimitedMode"/>.</summary>
    public void SetLockState(bool unlock) => m_isUnLocked = unlock;

    public void SetUnlimitedMode(bool unlimited) => m_unlimitedMode = unlimited;

    public void SetEnergyLevel(float level, bool withAnimation)
    {
        m_energyLevel = level;
        Tween.StopAll(m_progressImage);
        if (withAnimation)
        {
            m_progressImage.TweenFill(level, 0.5f);
        }
        else
        {
            m_progressImage.FillAmount = level;
        }
    }

    public void UpdateView()
    {
        m_button.Enabled = m_isUnLocked;
        m_lockedImage.Node.SetActive(!m_isUnLocked);
        m_progressImage.Node.SetActive(m_isUnLocked);
        m_itemImage.Node.SetActive(m_isUnLocked);
        m_inventoryInfoGameObject.SetActive(m_isUnLocked && m_energyLevel < 1);
        m_unlimitedGameObject.SetActive(m_unlimitedMode);
        m_invetoryCountLabel.Node.SetActive(!m_unlimitedMode);
    }
}
