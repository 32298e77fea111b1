/*
 * Runs the check-in popup on top of the stored cycle in ContinualCheckInReward. On start it brings
 * the cycle up to date, draws the cells at rest and, once the popup is open, lights up what can be
 * collected. A tap on the button then marks the day, opens the owed reward and plays the collect
 * effect. The opening, collecting and hint routines share m_isBusy, which each holds while it runs
 * so that taps do not start another beside it.
 */
using DayState = Morva.ContinualCheckInReward.State;

namespace Morva.CheckInNS;

/// <summary>The popup of the seven-day check-in, with an eighth cell for the cycle's extra reward.</summary>
public sealed partial class CheckInPanel : ChoicePanel<CheckInPanel.CompletionCode>
{
    public enum CompletionCode
    {
        None,
        Close,
    }

    /// <summary>The two looks of a day's cell.</summary>
    public sealed record SkinInfo(
        Sprite collectedBackgroundSprite,
        Color collectedLabelColor,
        Sprite futureBackgroundSprite,
        Color futureLabelColor);

    private const string kVideoPage = "logindouble";

    /// <summary>The extra reward comes with the day that follows this many collected ones.</summary>
    private const int kDaysBeforeExtra = 5;

    /// <summary>
    /// A second missed day forfeits the extra reward, as at most five of the seven days can then be
    /// collected.
    /// </summary>
    private const int kMostMissedDays = 1;

    private List<CheckInItem> m_items;
    private Button m_checkInButton;
    private Label m_checkInButtonLabel;
    private Label m_countDownLabel;
    private CheckInHint m_checkInHint;
    private SkinInfo m_skinInfo;
    private Countdown m_countdown;

    public Button m_hintButton { get; private set; }

    private static ContinualCheckInReward Cycle => ContinualCheckInReward.Instance;

    /// <summary>
    /// The extra status must still be Future, so a cycle that has paid the extra or forfeited it
    /// does not offer it again.
    /// </summary>
    private static bool IsExtraDue =>
        Cycle.GetCollectedCount() >= kDaysBeforeExtra && Cycle.m_checkInData.extraDayStatus == DayState.Future;

    private CheckInItem ExtraCell => m_items[^1];

    public void Show() => OpenPanel(instant: false);

    public void Hide() => ClosePanel(instant: false);

    public override void OnCloseClick() => Answer(CompletionCode.Close);

    public override void OnBackKeyClick()
    {
        if (m_checkInHint.Node.IsActive)
        {
            m_checkInHint.Close();
        }

        OnCloseClick();
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_countdown = new Countdown(m_countDownLabel);
        m_checkInButton.Clicked += OnCollectClick;
        m_hintButton.Clicked += OnHintClick;
        StartRoutine(StartCo());
    }

    /// <summary>
    /// The countdown is fed on every update, even while its label is hidden, so it is current when
    /// ShowButton reveals it.
    /// </summary>
    protected override void OnUpdate()
    {
        base.OnUpdate();
        m_countdown.Show(Cycle.TimeToNextCheckIn());
    }

    private void OnCollectClick()
    {
        if (TakesInput)
        {
            StartRoutine(CollectCo());
        }
    }

    private void OnHintClick()
    {
        if (!m_isBusy)
        {
            StartRoutine(HintCo());
        }
    }

    private IEnumerator<Wait> StartCo()
    {
        m_isBusy = true;
        // The cycle object outlives the popup, so midnight may have passed since it last worked
        // out its days.
        Cycle.UpdateCheckIn();
        (bool canCollect, int today) = Cycle.CanCheckInToday();
        ShowButton(canCollect);
        ShowCellsAtRest();
        // Waits out the opening animation and a quarter of a second more, so that the pop of
        // today's cell is seen.
        yield return Wait.Until(IsShowCompleted);
        yield return Wait.Seconds(0.25f);

        // When nothing can be collected today is -1, so it must not be used as an index outside
        // this check.
        if (canCollect)
        {
            m_items[today].SetState(DayState.Current, withAnimation: true);
        }

        if (IsExtraDue)
        {
            ExtraCell.SetState(DayState.Current, withAnimation: true);
        }

        MorvaAnalytics.Instance.DisplayCheckIn();
        m_isBusy = false;
    }

    /// <summary>
    /// The button stays in view when there is nothing to collect, but is disabled and shows the
    /// countdown in place of its label.
    /// </summary>
    private void ShowButton(bool canCollect)
    {
        m_checkInButton.Node.SetActive(true);
        m_checkInButton.Interactable = canCollect;
        m_checkInButtonLabel.Node.SetActive(canCollect);
        m_countDownLabel.Node.SetActive(!canCollect);
    }

    private void ShowCellsAtRest()
    {
        ContinualCheckInReward.CheckInData data = Cycle.m_checkInData;
        for (int day = 0; day < ContinualCheckInReward.kMaxCheckInDay; day++)
        {
            // Today lights up only once the popup has opened.
            DayState state = data.dayStatus[day];
            m_items[day].InitWith(m_skinInfo);
            m_items[day].SetState(state == DayState.Current ? DayState.Future : state, withAnimation: false);
        }

        // The forfeit is set in the cycle's data but not saved here; it reaches storage with the
        // next Save.
        if (Cycle.GetMissCount() > kMostMissedDays)
        {
            data.extraDayStatus = DayState.Miss;
        }

        ExtraCell.SetState(data.extraDayStatus, withAnimation: false);
    }

    private IEnumerator<Wait> CollectCo()
    {
        m_isBusy = true;
        m_checkInButton.Node.SetActive(false);
        yield return Wait.Frame;

        (bool canCollect, int today) = Cycle.CanCheckInToday();
        // The cycle may call today current while its cell still shows Future, as it does until
        // StartCo lights it. Both must agree before anything is paid.
        if (canCollect && m_items[today].m_state == DayState.Current)
        {
            List<CheckInItem> cells = [m_items[today]];
            // Read once, before the reward is opened, because the callback changes both values it
            // rests on. With five days collected, today's is the sixth and brings the extra along.
            bool isExtraDue = IsExtraDue;
            if (isExtraDue)
            {
                cells.Add(ExtraCell);
            }

            var items = cells.ConvertAll(cell => cell.m_reward);
            var reward = OwedReward.Open(items, InventoryTrace.ChangedReason.CheckIn, () =>
            {
                // Set before CheckIn, whose Save then stores the day and the extra together.
                if (isExtraDue)
                {
                    Cycle.m_checkInData.extraDayStatus = DayState.Collected;
                }

                Cycle.CheckIn(today);
            });
            // The cells are marked directly and do not wait for the callback to change the cycle.
            cells.ForEach(cell => cell.SetState(DayState.Collected, withAnimation: true));
            yield return Wait.For(PayCo(cells, reward));
            ShowButton(canCollect: false);
        }

        m_isBusy = false;
    }

    private IEnumerator<Wait> PayCo(List<CheckInItem> cells, OwedReward reward)
    {
        yield return Wait.Frame;

        var overlay = GameItemCollectEffect.CreateAbove(this, kVideoPage);
        overlay.m_onShowDoubleVideoEvent += MorvaAnalytics.Instance.DisplayCheckInDoubleVideo;
        overlay.m_onClickDoubleVideoEvent += MorvaAnalytics.Instance.ClickCheckInDoubleVideo;
        // With the extra due, both rewards fly as one combined icon.
        Node icon = GameItemCollectEffect.CombineIcon(
            [.. cells.Select(cell => GameItemCollectEffect.CreateIconObject(cell.m_iconImage))]);
        yield return overlay.CollectAndWait(reward, icon, cells.Count == 1 ? 2 : 1, showDoubleChoice: true);
    }

    private IEnumerator<Wait> HintCo()
    {
        m_isBusy = true;
        m_checkInHint.ShowHint(this);
        // Stays busy until the hint's node is switched off, which keeps the collect and hint
        // buttons from starting anything beneath it.
        yield return Wait.While(() => m_checkInHint.Node.ActiveSelf);
        m_isBusy = false;
    }
}
