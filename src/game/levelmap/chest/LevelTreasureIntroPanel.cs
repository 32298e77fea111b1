/*
 * Runs the intro popup from opening to answer. OnEnable ties a clock to the time label and
 * OnUpdate drives it, while OnStart hides the bar's fill and label and leaves their reveal to a
 * routine.
 */
namespace Morva.LevelMapNS;

/// <summary>Explains the level chest, with the levels passed towards it and the time left.</summary>
public sealed partial class LevelTreasureIntroPanel : ChoicePanel<LevelTreasureIntroPanel.CompletionCode>
{
    public enum CompletionCode
    {
        None = 0,
        Close = 1,
    }

    private const float kRevealSeconds = 0.25f;

    private Node m_fillRectTransform;
    private Label m_progressLabel;
    private Label m_timeLabel;
    private LevelChestClock m_clock;

    public override void OnCloseClick() => Answer(CompletionCode.Close);

    protected override void OnEnable()
    {
        base.OnEnable();
        m_clock = new LevelChestClock(m_timeLabel, "Finished");
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_fillRectTransform.SetActive(false);
        m_progressLabel.Enabled = false;
        StartRoutine(ShowProgressCo());
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        m_clock.Update();
    }

    private IEnumerator<Wait> ShowProgressCo()
    {
        // Waits for the opening to end, so that the fade and the growing fill are not spent while
        // the popup is still moving in.
        yield return Wait.Until(() => m_state == State.Opened);

        var (passed, needed, fraction) = LevelChestSystem.Instance.GetProgress();
        m_progressLabel.Text = $"{passed}/{needed}";
        m_progressLabel.Enabled = true;
        m_progressLabel.Color = Color.White.WithAlpha(0);
        m_progressLabel.TweenAlpha(1, kRevealSeconds);
        yield return Wait.Frame;

        m_fillRectTransform.SetActive(true);
        AnchoredFill.Set(m_fillRectTransform, 0);
        // The fill ends where its right anchor stands: a fraction of 0.3 covers 30% of the
        // channel.
        m_fillRectTransform.TweenAnchorMax(new Vector2(fraction, 1), kRevealSeconds);
    }
}
