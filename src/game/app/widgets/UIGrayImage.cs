namespace Morva;

/// <summary>Drains the colour from the image on its node.</summary>
public sealed class UIGrayImage : Component
{
    /// <summary>1 is full colour, 0 is grey.</summary>
    public float m_saturation { get; set; }

    public void SetSaturation(float saturation, bool force)
    {
        if (force || saturation != m_saturation)
        {
            m_saturation = saturation;
            Node.Get<Image>().Saturation = saturation;
        }
    }

    protected override void OnStart() => SetSaturation(m_saturation, force: true);
}
