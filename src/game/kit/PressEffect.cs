namespace Morva;

/// <summary>
/// Makes the button on its node sink while it is pressed, spring back, and turn grey while it is off.
/// </summary>
public sealed class PressEffect(Node face) : Component
{
    private const float kPressedScale = 0.92f;
    private const float kSinkDuration = 0.06f;
    private const float kSpringDuration = 0.22f;

    private Button m_button;
    private bool m_looksPressed;
    private bool m_looksOff;

    protected override void OnCreate()
    {
        m_button = Node.Get<Button>();
        m_button.StateChanged += Refresh;
        Refresh();
    }

    private void Refresh()
    {
        if (m_looksPressed != m_button.IsPressed)
        {
            m_looksPressed = m_button.IsPressed;
            Tween tween = m_looksPressed
                ? face.TweenScale(kPressedScale, kSinkDuration)
                : face.TweenScale(1, kSpringDuration).Eased(Ease.OutBack);
            tween.Unscaled();
        }

        if (m_looksOff == m_button.Interactable)
        {
            m_looksOff = !m_looksOff;
            face.Saturate(m_looksOff ? 0 : 1);
        }
    }
}
