namespace Morva.BubbleGameNS;

/// <summary>A label that counts to a value.</summary>
public sealed class UINumberAnimation : Component
{
    public Label m_label;
    public float m_changeDuration = 0.5f;

    private float m_targetValue;

    /// <summary>The value last settled on, which every count starts from.</summary>
    private float m_currentValue;
    private float m_animationStartTime;

    public bool IsTargetValueReach() => m_currentValue == m_targetValue;

    public void SetValue(int value, bool instant)
    {
        m_targetValue = value;
        m_animationStartTime = Time.Now;
        if (value == 0 || instant)
        {
            m_currentValue = value;
            Show(value);
        }
    }

    protected override void OnLateUpdate()
    {
        if (IsTargetValueReach())
        {
            return;
        }

        float elapsed = Time.Now - m_animationStartTime;
        float progress = elapsed < m_changeDuration ? elapsed / m_changeDuration : 1;
        Show(Maths.Lerp(m_currentValue, m_targetValue, progress));
        if (progress == 1)
        {
            m_currentValue = m_targetValue;
        }
    }

    // Into letters that the label copies, as a count shows a new number in every frame.
    private void Show(float value)
    {
        Span<char> letters = stackalloc char[CountdownText.kMostLetters];
        m_label.SetText(letters[..CountdownText.Write(letters, $"{Maths.RoundToInt(value):N0}")]);
    }
}
