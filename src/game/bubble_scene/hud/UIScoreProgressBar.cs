namespace Morva.BubbleGameNS;

/// <summary>The bar that fills with the score, and the stars along it.</summary>
public sealed partial class UIScoreProgressBar : Component
{
    /// <summary>A shorter fill would be narrower than its own round ends.</summary>
    private const float kShortestFill = 0.03f;

    private Image[] m_starImages;
    private Sprite m_starOnSprite;
    private Sprite m_starOffSprite;
    private Node m_fillRectTr;
    private int[] m_scoreMilestones = [];
    private float m_nextPercentage;

    public float m_curPercentage { get; private set; }

    /// <summary>
    /// Puts a star at each threshold. A star without a threshold is hidden, and the reverse is ignored.
    /// </summary>
    public void SetScoreMilestone(int[] scores)
    {
        m_scoreMilestones = [.. scores.Take(m_starImages.Length)];
        for (int i = 0; i < m_starImages.Length; i++)
        {
            bool hasMilestone = i < m_scoreMilestones.Length;
            m_starImages[i].Node.SetActive(hasMilestone);
            if (hasMilestone)
            {
                m_starImages[i].Pinned(new Vector2(FractionOf(m_scoreMilestones[i]), 0.5f));
            }
        }
    }

    public Vector2 GetStarPosition(int index) => m_starImages[Math.Min(index, m_starImages.Length - 1)].Node.Position;

    /// <summary>Lights a star, shrinking it from the width of the star that has flown in.</summary>
    public void LightenStar(int starIndex, float inStarWidth)
    {
        if (starIndex >= m_scoreMilestones.Length)
        {
            return;
        }

        var star = m_starImages[starIndex].Scaled(1);
        star.Sprite = m_starOnSprite;
        star.Node.Scaled(inStarWidth / star.Node.WorldRect.Width).TweenScale(1, 0.25f);
    }

    public void ResetState()
    {
        m_curPercentage = m_nextPercentage = 0;
        m_fillRectTr.SetActive(false);
        m_scoreMilestones = [];
        foreach (var star in m_starImages)
        {
            star.Sprite = m_starOffSprite;
        }
    }

    protected override void OnStart() => BubbleGame.Instance.m_bubbleSystem.m_onScoreChangeEvent += OnScoreValueChange;

    protected override void OnLateUpdate()
    {
        if (m_curPercentage == m_nextPercentage)
        {
            return;
        }

        m_curPercentage = Maths.Lerp(m_curPercentage, m_nextPercentage, 2 * Time.Delta);
        m_fillRectTr.AnchorMax = new Vector2(m_curPercentage, 1);
        m_fillRectTr.SetActive(m_curPercentage >= kShortestFill);
    }

    private void OnScoreValueChange(int score)
    {
        if (score != 0)
        {
            m_nextPercentage = FractionOf(score);
        }
    }

    private float FractionOf(int score) =>
        m_scoreMilestones is [.., > 0 and int last] ? Maths.Clamp01((float)score / last) : 1;
}
