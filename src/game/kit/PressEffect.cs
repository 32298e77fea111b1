namespace Morva;

/// <summary>
/// Makes the button on its node sink while it is pressed, spring back, and turn grey while it is off.
/// </summary>
public sealed class PressEffect(Node face) : Component
{
    private const float kPressedScale = 0.92f;
    private const float kSinkDuration = 0.06f;
    private const float kSpringDuration = 0.22f;

    // Made with the button and kept, as every drag of the map presses one.
    private readonly Tween m_press = face.ReusableScaleTween().Unscaled();
    private Button m_button;
    private bool m_looksPressed;
    private bool m_looksOff;

    protected override void OnCreate()
    {
        m_button = Node.Get<Button>();
        m_button.StateChanged += Refresh;
        Refresh();
    }

    // A button that is hidden while it moves is at rest when it shows again.
    protected override void OnDisable() => m_press.Stop(complete: true);

    private void Refresh()
    {
        if (m_looksPressed != m_button.IsPressed)
        {
            m_looksPressed = m_button.IsPressed;
            if (m_looksPressed)
            {
                m_press.Restart(new Vector2(kPressedScale), kSinkDuration).Eased(Ease.OutQuad);
            }
            else
            {
                m_press.Restart(Vector2.One, kSpringDuration).Eased(Ease.OutBack);
            }
        }

        if (m_looksOff == m_button.Interactable)
        {
            m_looksOff = !m_looksOff;
            face.Saturate(m_looksOff ? 0 : 1);
        }
    }
}
