namespace Morva;

/// <summary>Gives the label on its node a little kick whenever its text changes.</summary>
public sealed class PulseOnChange : Component
{
    private Label m_label;
    private string m_lastText = "";

    protected override void OnEnable() => (m_label, m_lastText) = (Node.Get<Label>(), "");

    protected override void OnLateUpdate()
    {
        if (m_label.Text != m_lastText && m_lastText != "")
        {
            Node.PunchScale(0.2f, 0.25f).Unscaled();
        }

        m_lastText = m_label.Text;
    }
}
