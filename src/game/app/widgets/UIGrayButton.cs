namespace Morva;

/// <summary>Drains the colour from a button, caption and all.</summary>
public sealed class UIGrayButton : Component
{
    public Button m_button;

    /// <summary>1 is full colour, 0 is grey.</summary>
    public float m_saturation { get; private set; } = 1;

    public void SetSaturation(float saturation)
    {
        if (saturation != m_saturation)
        {
            m_saturation = saturation;
            m_button.Node.Saturate(saturation);
        }
    }
}
