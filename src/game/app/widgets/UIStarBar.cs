namespace Morva.UINS;

/// <summary>A progress bar with stars at score thresholds, which light up as its value climbs past them.</summary>
public sealed class UIStarBar : Component
{
    // Far from its target the value covers a tenth of the distance in a frame, and near it a fixed step.
    private const int kFarGap = 60;
    private const int kNearStep = 5;
    private const float kSmallestFill = 0.1f;

    /// <summary>The markers in threshold order, each with an image below it.</summary>
    public Node[] m_starRect = [];

    public Sprite m_starOnSprite;
    public Sprite m_starOffSprite;
    public IntVariable? m_valueVariable;
    public Image m_fillImage;

    private StarInfo[] m_starInfo = [];
    private int m_nextValue;
    private bool m_isDirty;

    /// <summary>The value shown.</summary>
    public int m_value
    {
        get;
        set
        {
            m_isDirty |= field != value;
            field = value;
        }
    }

    private int FullScale => m_starInfo is [.., StarInfo last] ? last.value : 0;

    /// <summary>Sets the thresholds; stars beyond the last value get that value.</summary>
    public void SetStarValue(int[] values)
    {
        for (int i = 0; i < m_starInfo.Length && values.Length > 0; i++)
        {
            m_starInfo[i].value = values[Math.Min(i, values.Length - 1)];
            m_isDirty = true;
        }
    }

    public void ReplayEffect()
    {
        foreach (StarInfo star in m_starInfo.Where(star => m_value >= star.value))
        {
            star.PlayEffect();
        }
    }

    public int GetStarCount() => m_starInfo.Count(star => star.image.Sprite == m_starOnSprite);

    /// <summary>Sets the value towards which the bar climbs.</summary>
    public void OnValueChanged(int value) => m_nextValue = value;

    protected override void OnCreate() => m_starInfo = [.. m_starRect.Select(rect => new StarInfo(rect))];

    protected override void OnEnable() => m_isDirty = true;

    protected override void OnStart() => m_valueVariable?.m_onValueChangedEvent += OnValueChanged;

    protected override void OnDestroy() => m_valueVariable?.m_onValueChangedEvent -= OnValueChanged;

    protected override void OnLateUpdate()
    {
        int gap = m_nextValue - m_value;
        m_value += gap >= kFarGap ? gap / 10 : Math.Min(gap, kNearStep);
        if (m_isDirty)
        {
            Rebuild();
        }
    }

    private void Rebuild()
    {
        m_isDirty = false;
        if (FullScale > 0)
        {
            UpdateStar();
            UpdateFill();
        }
    }

    private void UpdateStar()
    {
        foreach (StarInfo star in m_starInfo)
        {
            bool isReached = m_value >= star.value;
            if (isReached && star.value > 0 && star.image.Sprite != m_starOnSprite)
            {
                star.PlayEffect();
            }

            star.image.Sprite = isReached ? m_starOnSprite : m_starOffSprite;
            star.rect.Pinned(new Vector2(ShareOf(star.value), 0.5f));
        }
    }

    private void UpdateFill()
    {
        float share = ShareOf(m_value);
        m_fillImage.Node.AnchorMax = new Vector2(share <= kSmallestFill ? 0 : share, 1);
    }

    private float ShareOf(int value) => Maths.Clamp01((float)value / FullScale);

    private sealed class StarInfo(Node marker)
    {
        public readonly Node rect = marker;
        public readonly Image image = marker.FindAllBelow<Image>()[0];
        public int value;

        public void PlayEffect() => image.Node.FindBelow<ParticleEmitter>()?.Play();
    }
}
