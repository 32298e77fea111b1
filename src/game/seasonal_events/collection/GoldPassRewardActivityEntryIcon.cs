namespace Morva.LevelMapNS;

/// <summary>The gold pass on the map's display: the level being worked towards and its progress bar.</summary>
public class GoldPassRewardActivityEntryIcon : Component
{
    public Button m_button;
    public Label m_prepareLabel;
    public Label m_playingLabel;
    public Label m_completedLabel;
    public Label m_progressLabel;
    public Label m_nextLevelLabel;
    public Image m_progressFillImage;
    public ParticleEmitter m_levelUpPS;
    public ParticleEmitter m_dropPS;
    public Node m_dropTargetTransform;

    public GoldPassCollectionActivity? m_activity { get; set; }

    public void SetActivity(GoldPassCollectionActivity activity) => m_activity = activity;

    public void SetProgress(int current, int full)
    {
        AnchoredFill.Set(m_progressFillImage.Node, (float)current / full);
        m_progressLabel.Text = $"{current}/{full}";
    }

    public void UpdateUI()
    {
        if (m_activity == null)
        {
            return;
        }

        var state = m_activity.GetState();
        Node.SetActive(state != CollectionActivityState.None);
        if (!Node.ActiveSelf)
        {
            return;
        }

        var nextLevel = state == CollectionActivityState.Prepare ? 1 : m_activity.GetNextLevel();
        m_nextLevelLabel.Text = IntToStringStatic.GetString(nextLevel);
        var (current, full) = m_activity.GetBarProgress();
        SetProgress(current, full);
        UpdateHintLabel();
    }

    /// <summary>Lets a variant of the icon dress itself for an ended season.</summary>
    public virtual void UpdateEndState()
    {
    }

    /// <summary>Lets a variant of the icon choose its labels by the season's state.</summary>
    protected virtual void UpdateHintLabel()
    {
    }

    protected override void OnCreate() => m_button.Clicked += OnClick;

    private void OnClick()
    {
        if (m_activity?.GetState() is CollectionActivityState.Started or CollectionActivityState.End
            && Player.Instance.GetPlayerLevel() >= m_activity.m_requiredLevel)
        {
            AudioManager.Instance.PlayClickSound();
            LevelMap.Instance?.OnGoldPassRewardActivityEntryClick();
        }
    }
}
