namespace Morva.BubbleGameNS;

/// <summary>The bar above the board, with the goal, the stars and the score.</summary>
public sealed partial class UITopBar : Component
{
    private const float kFadePerSecond = 3;

    /// <summary>At this height the bar is tight: plainly framed, and see-through while the player aims.</summary>
    public float m_minHeight = 0.6f;
    public UIScoreProgressBar m_scoreProgressbar;
    public Label m_gameTargetLabel;

    /// <summary>The pace for a routine that would poll the goal; the bar itself follows the goal's event.</summary>
    public readonly Wait m_updateTargetInterval = Wait.Seconds(0.1f);

    private Node m_grassBackgroundTransform;
    private Image m_starBarFrameImage;
    private Image m_starBarProgessFrameImage;
    private Sprite m_starBarFrameSprite_tight;
    private Sprite m_starBarFrameSprite_losse;
    private Sprite m_starBarProgressFrameSprite_tight;
    private Sprite m_starBarProgressFrameSprite_loose;
    private Image m_gameTargetImage;
    private Sprite m_gameTargetClearAllColorSprite;
    private Sprite m_gameTargetCollectColorSprite;
    private Node m_dropPointTransform;
    private FadeGroup m_canvasGroup;
    private float m_targetAlpha = 1;

    private static BubbleGame.BubbleGameTarget Goal => BubbleGame.Instance.m_gameTarget;

    private static bool IsGemGoal => Goal.m_targetType == BubbleGame.BubbleGameTarget.TargetType.CollectGem;

    public void SetSize(float width, float height)
    {
        Node.At(0, 0).Sized(width, height);
        bool isLoose = height > m_minHeight;
        m_grassBackgroundTransform.SetActive(isLoose);
        m_starBarFrameImage.Sprite = isLoose ? m_starBarFrameSprite_losse : m_starBarFrameSprite_tight;
        m_starBarProgessFrameImage.Sprite =
            isLoose ? m_starBarProgressFrameSprite_loose : m_starBarProgressFrameSprite_tight;
    }

    public void SetupTarget()
    {
        m_gameTargetImage.Sprite = IsGemGoal ? m_gameTargetCollectColorSprite : m_gameTargetClearAllColorSprite;
        UpdateTarget();
        Goal.m_onTargetChangeEvent -= OnGameTargetChange;
        Goal.m_onTargetChangeEvent += OnGameTargetChange;
    }

    /// <summary>
    /// Shows the bubbles left, or the gems collected out of all. The goal reports a change in every frame of a turn
    /// while the board settles, so the figures are written into the label's own letters, which makes no garbage.
    /// </summary>
    public void UpdateTarget()
    {
        int left = Goal.GetCount(), all = Goal.m_startupCount;
        Span<char> letters = stackalloc char[24];
        int length;
        _ = IsGemGoal ? letters.TryWrite($"{all - left}/{all}", out length) : left.TryFormat(letters, out length);
        m_gameTargetLabel.SetText(letters[..length]);
    }

    /// <summary>Where collected gems fly to.</summary>
    public Vector2 GetGemDropPoint() => m_dropPointTransform.Position;

    public void SetAlphaWithAnimation(float alpha)
    {
        if (!m_grassBackgroundTransform.ActiveSelf)
        {
            m_targetAlpha = alpha;
        }
    }

    public void ResetState()
    {
        m_canvasGroup.Alpha = m_targetAlpha = 1;
        m_scoreProgressbar.ResetState();
    }

    protected override void OnUpdate() =>
        m_canvasGroup.Alpha = Maths.MoveTowards(m_canvasGroup.Alpha, m_targetAlpha, kFadePerSecond * Time.Delta);

    private void OnGameTargetChange()
    {
        // A gem is counted when its flight arrives, not when it leaves the board.
        if (!IsGemGoal)
        {
            UpdateTarget();
        }
    }
}
