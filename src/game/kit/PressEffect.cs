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

    // The face eases here rather than by a tween, so that pressing a button, as every drag of the map does, makes no
    // garbage. A duration of 0 means that it is at rest.
    private Vector2 m_from;
    private float m_to = 1;
    private float m_elapsed;
    private float m_duration;
    private Ease m_ease;

    protected override void OnCreate()
    {
        m_button = Node.Get<Button>();
        m_button.StateChanged += Refresh;
        Refresh();
    }

    protected override void OnUpdate()
    {
        if (m_duration > 0)
        {
            m_elapsed += Time.UnscaledDelta;
            PlaceFace(Math.Min(m_elapsed / m_duration, 1));
        }
    }

    // A button that is hidden while it moves is at rest when it shows again.
    protected override void OnDisable()
    {
        if (m_duration > 0)
        {
            PlaceFace(1);
        }
    }

    private void Refresh()
    {
        if (m_looksPressed != m_button.IsPressed)
        {
            m_looksPressed = m_button.IsPressed;
            (m_from, m_elapsed) = (face.LocalScale, 0);
            (m_to, m_duration, m_ease) = m_looksPressed
                ? (kPressedScale, kSinkDuration, Ease.OutQuad)
                : (1, kSpringDuration, Ease.OutBack);
        }

        if (m_looksOff == m_button.Interactable)
        {
            m_looksOff = !m_looksOff;
            face.Saturate(m_looksOff ? 0 : 1);
        }
    }

    private void PlaceFace(float progress)
    {
        face.LocalScale = Vector2.Lerp(m_from, new Vector2(m_to), m_ease.At(progress));
        m_duration = progress < 1 ? m_duration : 0;
    }
}
