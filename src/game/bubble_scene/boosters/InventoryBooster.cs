/*
 * Joins a booster's stock, charge and lock to its view. Raising or spending the charge ends in
 * UpdateView, which works out the lock from the level and redraws the button, while a change of
 * stock refreshes only the count. The lock is kept in the view's button, so IsLocked answers as of
 * the last UpdateView. A click is passed on to BubbleGame.
 */
namespace Morva.BubbleGameNS;

/// <summary>One button of the booster bar: its stock, its lock, and the charge that earns a free shot.</summary>
public sealed class InventoryBooster : Component
{
    public GameItem m_boosterItem;
    public BoosterButtonView m_boosterView;
    public BoosterInfo m_boosterInfo;

    /// <summary>A tutorial has opened the booster for this attempt, before its level.</summary>
    private bool m_currentLevelIsUnlocked;

    public int m_currentEnergyLevel { get; private set; }

    public static InventoryBooster Create(BoosterInfo info)
    {
        var view = BoosterButtonView.Create(info);
        // The fields are set before Add, since OnEnable subscribes to m_boosterItem.
        return view.Node.Add(new InventoryBooster
        {
            m_boosterItem = GameItem.Of(info.boosterName),
            m_boosterView = view,
            m_boosterInfo = info,
        });
    }

    public bool IsLocked() => m_boosterView.IsLocked();

    /// <summary>
    /// The first test keeps a booster that never charges from counting as full at 0 of 0.
    /// </summary>
    public bool IsEnergyFull() =>
        m_boosterInfo.energyFullLevel > 0 && m_currentEnergyLevel == m_boosterInfo.energyFullLevel;

    public bool IsUnlimitedMode() => m_boosterView.m_unlimitedMode;

    /// <summary>Where dropped bubbles and rewarded boosters fly to.</summary>
    public Vector2 GetCollectTargetPoint() => m_boosterView.m_dropTargetTransform.Position;

    public void SetUnlimitedMode()
    {
        m_boosterView.SetUnlimitedMode(true);
        UpdateView();
    }

    public void UnLockCurrentLevel()
    {
        m_currentLevelIsUnlocked = true;
        UpdateView();
    }

    public void IncreaseEnergyLevel()
    {
        if (m_currentEnergyLevel < m_boosterInfo.energyFullLevel)
        {
            SetEnergy(m_currentEnergyLevel + 1);
        }
    }

    public void SetEnergyLevelFull()
    {
        if (m_currentEnergyLevel < m_boosterInfo.energyFullLevel)
        {
            SetEnergy(m_boosterInfo.energyFullLevel);
        }
    }

    public void ConsumeEnergy() => SetEnergy(0);

    /// <summary>
    /// Doesn't redraw the lock, glow or badge; they wait for the next UpdateView.
    /// </summary>
    public void ResetState()
    {
        m_currentEnergyLevel = 0;
        m_boosterView.SetEnergyLevel(0, withAnimation: false);
        m_boosterView.SetUnlimitedMode(false);
        m_currentLevelIsUnlocked = false;
    }

    public void UpdateView()
    {
        var game = BubbleGame.Instance.m_gameContext;
        // The index is one below the level's number: with an unlockLevel of 10, index 9 is level
        // 10 and still locked, and index 10 is open.
        bool isTooEarly = game.IsMainLevel && game.levelName.index + 1 <= m_boosterInfo.unlockLevel;
        m_boosterView.SetLockState(unlock: !isTooEarly || m_currentLevelIsUnlocked);
        m_boosterView.m_energyFullParticleSystem.SetActive(IsEnergyFull());
        m_boosterView.UpdateView();
        // Comes after the view's update, which sets the lock that UpdateBoosterCount checks.
        UpdateBoosterCount();
    }

    public void UpdateBoosterCount()
    {
        if (!IsLocked())
        {
            m_boosterView.SetCount(m_boosterItem.value);
        }
    }

    protected override void OnEnable() => m_boosterItem.m_onItemChangedEvent += OnBoosterChange;

    protected override void OnDisable() => m_boosterItem.m_onItemChangedEvent -= OnBoosterChange;

    protected override void OnStart() => m_boosterView.m_button.Clicked += OnClick;

    private void OnClick() => BubbleGame.Instance.OnBoosterClick(this);

    private void OnBoosterChange(GameItem item) => UpdateBoosterCount();

    private void SetEnergy(int level)
    {
        m_currentEnergyLevel = level;
        // Two steps of five fill 0.4 of the ring. Zero is handled apart, as 0 / 0 would give NaN
        // for a booster that never charges.
        m_boosterView.SetEnergyLevel(
            level == 0 ? 0 : (float)level / m_boosterInfo.energyFullLevel, withAnimation: true);
        UpdateView();
    }
}
