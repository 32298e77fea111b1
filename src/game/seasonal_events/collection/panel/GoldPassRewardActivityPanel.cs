/*
 * Runs the season screen from its opening to the close click. Show stores the activity and the
 * starting level, sets up the countdown and starts MainCo, which keeps the screen busy while
 * OpeningCo places the locker, fills in the season and scrolls the list. If the season's level is
 * above the starting level, PresentLevelUpCo follows with the unlock animation and the locker's
 * jump. Clicks are refused while the busy count is above zero or once a completion code is set,
 * and a caller learns of the close through IsCompleted. List and locker positions are both worked
 * out from the row height.
 */
using Morva.LevelMapNS.GoldPassRewardActivityNS;

namespace Morva.LevelMapNS;

/// <summary>
/// The gold pass's season screen: a row of a free and a gold reward for each pass level, with a locker beneath the
/// last level reached. It opens by presenting the levels gained since the last visit.
/// </summary>
public sealed partial class GoldPassRewardActivityPanel : UIPanel
{
    public enum CompletionCode
    {
        None,
        Close,
    }

    /// <summary>The list opens this many rows away from where it is going, so that it is seen to scroll.</summary>
    private const int kRunUpRows = 6;

    private const float kLockerLift = 5;
    private const float kLongestScroll = 3000;
    private const float kLeastScrollSeconds = 0.5f;
    private const float kExtraScrollSeconds = 1.2f;
    private const float kTimerRefreshSeconds = 1;

    /// <summary>A level to note while laying the screen out. It has no effect.</summary>
    public int debugLevel;

    private Button m_buyGoldPassButton;
    private Node m_content;
    private float m_itemHeight;
    private float m_contentTopPadding;
    private float m_contentBottomPadding;
    private Label m_titleLabel;
    private List<RowRewardItems> m_rewardItemData;
    private ScrollView m_scrollView;
    private GoldPassRewardActivity_Locker m_locker;
    private GoldPassCollectionActivity m_activity;
    private Label m_progressLabel;
    private Image m_progressFillImage;
    /// <summary>
    /// A count and not a flag, so that busy stretches can overlap. Each increment needs its
    /// decrement, or the close and help clicks stay refused.
    /// </summary>
    private int m_isBusy;
    private int m_fromLevel;
    private GoldPassRewardActivity_UnlockRewardAnimation m_unlockRewardAnimation;
    private MorvaIAPProduct m_goldPassProduct;
    private ParticleEmitter m_goldHightLightEffect;
    private Label m_eventEndedLabel;
    private Label m_collectJingleLabel;
    private Label m_timerLabel;
    private PanelCountdown m_countdown;
    private Button m_helpButton;
    private GoldPassHelp m_goldHelp;

    public CompletionCode m_completionCode { get; private set; }

    /// <summary>
    /// Read through the activity on each use, so it works only after Show has set m_activity.
    /// </summary>
    private GameStorage.GoldPassActivityData Season => m_activity.GetData();

    private bool TakesInput => !IsBusy() && m_completionCode == CompletionCode.None;

    /// <summary>Opens the screen at the level that it last presented as unlocked.</summary>
    public void Show(GoldPassCollectionActivity activity, int fromLevel)
    {
        // Must come first: the title and the end date below are read through Season, which needs
        // this field.
        m_activity = activity;
        m_fromLevel = fromLevel;
        m_titleLabel.Saying(Words.Format("GoldPass_Season", Season.season));
        m_countdown = new PanelCountdown(m_timerLabel, DateTime.FromBinary(Season.endDate), kTimerRefreshSeconds);
        OpenPanel(instant: false);
        StartRoutine(MainCo());
    }

    public bool IsBusy() => m_isBusy > 0;

    public bool IsCompleted() => m_completionCode == CompletionCode.Close;

    public override void OnCloseClick()
    {
        if (TakesInput)
        {
            m_completionCode = CompletionCode.Close;
        }
    }

    /// <summary>Puts a level's row at the top of the list at once.</summary>
    public void SetFocusRowItem(int level) => m_content.At(0, GetFocus(level, 0));

    protected override void OnCreate()
    {
        base.OnCreate();
        m_buyGoldPassButton.Clicked += OnBuyGoldPassClick;
        m_helpButton.Clicked += OnHelpClick;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // Show creates the countdown, so it is advanced only in the opened state.
        if (m_state == State.Opened)
        {
            m_countdown.UpdateTimer();
        }
    }

    private void OnHelpClick()
    {
        if (TakesInput && !m_goldHelp.Node.ActiveSelf)
        {
            m_goldHelp.Show(m_backgroundCanvasGroup);
        }
    }

    private IEnumerator<Wait> MainCo()
    {
        // Held until the last line of this routine, so the screen cannot be closed in the middle
        // of the opening.
        m_isBusy++;
        yield return Wait.For(OpeningCo());
        yield return Wait.Seconds(0.1f);
        yield return Wait.For(RevealCollectButtonCo(doScroll: false));

        StartGoldHighlight();
        yield return Wait.Frame;
        m_isBusy--;
    }

    private IEnumerator<Wait> OpeningCo()
    {
        // The locker starts at the old level, because a level-up makes it jump from there to the
        // new one.
        SetLockerPosition(m_fromLevel);
        yield return Wait.Frame;

        ShowSeason();
        Season.panelOpenCount++;
        // The run-up starts on the side of the list that has more room, so that clamping in
        // GetFocus does not swallow it. With 30 levels, level 4 is below 15: the list starts at 3
        // + 6 = 9 rows and scrolls back to 2. Level 20 starts at 19 - 6 = 13 rows and scrolls on
        // to 18.
        int runUp = m_fromLevel < m_activity.GetMaxLevel() / 2 ? kRunUpRows : -kRunUpRows;
        m_content.At(0, GetFocus(m_fromLevel, runUp * m_itemHeight));
        yield return Wait.Until(IsShowCompleted);

        MorvaAnalytics.Instance.ShowGoldPassActivityScreen($"{m_activity.m_activityName}");
        yield return Wait.Frame;

        // After a level-up the locker starts with its bars spread, since JumpTo will draw them in.
        // Otherwise it starts drawn in and spreads once the scroll has ended.
        bool hasLevelledUp = m_fromLevel < Season.level;
        if (hasLevelledUp)
        {
            m_locker.SetOpenState();
        }
        else
        {
            m_locker.SetCloseState();
        }

        // The offset of minus one row keeps the preceding level in view: for level 4 the list
        // stops at 2 rows, with level 3 at the top.
        yield return Wait.For(ScrollFocusLevel(m_fromLevel, -m_itemHeight));
        if (!hasLevelledUp)
        {
            m_locker.PlayOpenAnimation();
        }

        yield return Wait.Frame;
        if (hasLevelledUp)
        {
            yield return Wait.For(PresentLevelUpCo());
        }
    }

    private IEnumerator<Wait> PresentLevelUpCo()
    {
        MorvaAnalytics.Instance.GoldPassActivityLevelUp($"{m_activity.m_activityName}", Season.level);
        yield return Wait.Seconds(0.25f);

        m_unlockRewardAnimation.PlayAnimation(m_backgroundCanvasGroup);
        yield return Wait.While(() => m_unlockRewardAnimation.m_isPlaying);

        // Jump and scroll run side by side. The scroll takes 0.5 to 1.7 seconds and the jump about
        // 1.25, so either may end last and both are waited for.
        m_locker.JumpTo(GetLockerTarget(Season.level));
        yield return Wait.For(ScrollFocusLevel(Season.level, -m_itemHeight));
        yield return Wait.While(() => m_locker.m_isJumpingToTarget);
        // Recorded only after the whole presentation, so an opening that is cut short leaves the
        // earlier level in the data.
        Season.lastUnlockLevel = Season.level;
    }

    private void ShowSeason()
    {
        m_collectJingleLabel.Node.SetActive(m_activity.CanCollectItem());
        m_eventEndedLabel.Node.SetActive(!m_activity.CanCollectItem());

        var (current, full) = m_activity.GetBarProgress();
        m_progressLabel.Text = $"{current}/{full}";
        // The cast keeps the fraction: 3 of 10 gives 0.3, where whole-number division would give
        // 0.
        AnchoredFill.Set(m_progressFillImage.Node, (float)current / full);

        SetItemDefaultState();
        m_buyGoldPassButton.Node.SetActive(!Season.hasGoldPass);
    }

    private void StartGoldHighlight()
    {
        // The highlight is sorted one step above the panel and the help two, so that the help
        // covers the highlight.
        m_goldHightLightEffect.Node.FindAbove<DrawGroup>()!.SortingOrder = m_canvas.SortingOrder + 1;
        m_goldHelp.Node.Get<Canvas>().SortingOrder = m_canvas.SortingOrder + 2;
        m_goldHightLightEffect.Node.SetActive(true);
        m_goldHightLightEffect.Play();
    }

    private void SetLockerPosition(int level) =>
        m_locker.At(m_locker.m_rectTransform.AnchoredPosition.X, GetLockerTarget(level) + kLockerLift);

    /// <summary>The lower edge of a level's row; for level 0, the upper edge of the first.</summary>
    private float GetLockerTarget(int level) => level == 0
        ? m_rewardItemData[0].item.m_rectTransform.AnchoredPosition.Y
        : m_rewardItemData[level - 1].item.m_rectTransform.AnchoredPosition.Y - m_itemHeight;

    /// <summary>The scroll offset that brings a level's row to the top, kept within the list.</summary>
    private float GetFocus(int level, float offset)
    {
        // Level 5 lies 4 rows down. Level 0 has no row and counts as one row down, so that the
        // usual offset of minus one row brings it to 0, the top of the list.
        float y = m_itemHeight * (level >= 1 ? level - 1 : 1) + offset;
        return MathF.Min(MathF.Max(y, 0), m_content.Size.Y - m_scrollView.Node.Size.Y);
    }

    private Tween ScrollFocusLevel(int level, float offset)
    {
        float target = GetFocus(level, offset);
        // The time grows with the distance up to a cap: 0 takes 0.5 seconds, 1500 takes 1500 /
        // 3000 * 1.2 + 0.5 = 1.1, and 3000 or more takes 1.7.
        float distance = MathF.Min(MathF.Abs(m_content.AnchoredPosition.Y - target), kLongestScroll);
        float duration = distance / kLongestScroll * kExtraScrollSeconds + kLeastScrollSeconds;
        Log.Info($"scroll duration is {duration}");
        // Movement left over from a drag would otherwise pull the content against the tween.
        m_scrollView.StopMovement();
        return m_content.TweenAnchoredPosition(new Vector2(0, target), duration).Eased(Ease.OutCubic);
    }
}
