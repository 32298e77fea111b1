namespace Morva;

/// <summary>
/// The bar of a milestone event's next stage: what is collected, how much is there, and what it pays.
/// </summary>
public abstract partial class MilestoneTargetBar(IMilestoneEvent milestoneEvent) : Component
{
    public sealed record RewardSlot(Image m_iconImage, Label m_amountLabel, Node m_amountInfoGameObject);

    /// <summary>Stands for the whole of the target in a count-up.</summary>
    public const int kFull = -1;

    private readonly Sprite m_spinRewardIcon = Sprite.Load("meta/wheel");
    private GameItemIconManager m_itemIconManager;
    private Label m_progressLabel;
    private Image m_fillImage;
    private MilestoneLevel? m_currentLevel;

    /// <summary>The current milestone's icon, on which the collected things land.</summary>
    public Image m_milestoneImage { get; private set; }

    public RewardSlot m_rewardSlot { get; private set; }

    /// <summary>The position that the bar shows, which may lag behind the stored one.</summary>
    public MilestoneLevel? GetLevelForCurrentState() => m_currentLevel;

    public void UpdateFromCurrentState()
    {
        if (milestoneEvent.GetLevel() is { } level)
        {
            UpdateWithLevel(level);
        }
    }

    public void UpdateWithLevel(MilestoneLevel level)
    {
        m_currentLevel = level;
        m_milestoneImage.Sprite = milestoneEvent.m_data.milestones[level.milestoneIndex].icon;
        var target = milestoneEvent.GetTargetStage(level);
        m_rewardSlot.m_iconImage.Enabled = m_fillImage.Enabled = m_progressLabel.Enabled = target != null;
        m_rewardSlot.m_amountInfoGameObject.SetActive(target is { reward.isSpin: false });
        if (target == null)
        {
            return;
        }

        ShowCount(level.collection, target.value);
        var reward = target.reward;
        m_rewardSlot.m_iconImage.Sprite =
            reward.isSpin ? m_spinRewardIcon : m_itemIconManager.GetIcon(reward.gameItemName);
        m_rewardSlot.m_amountLabel.Text =
            reward.gameItemName == GameItemName.Name.Coin ? $"{reward.amount}" : $"x{reward.amount}";
    }

    /// <summary>Counts up at a pace that fills any stage in about a second.</summary>
    public IEnumerator<Wait> AnimateCurrentStageProgressCo(int toValue)
    {
        if (m_currentLevel is not { } level || milestoneEvent.GetTargetStage(level) is not { } target)
        {
            yield break;
        }

        int end = toValue == kFull ? target.value : Math.Min(toValue, target.value);
        int count = level.collection;
        Node.Get<SoundSource>().Play();
        do
        {
            count = Math.Min(count + (int)MathF.Ceiling(Time.Delta * target.value), end);
            ShowCount(count, target.value);
            yield return Wait.Frame;
        }
        while (count < end);

        m_currentLevel = level with { collection = end };
    }

    private void ShowCount(int count, int value)
    {
        m_fillImage.FillAmount = (float)count / value;
        m_progressLabel.Text = $"{count}/{value}";
    }
}
