/// <summary>A float that interface elements can follow.</summary>
public sealed class FloatVariable(float initialValue)
{
    public event Action<float>? m_onValueChangeEvent;

    public float m_initialValue { get; } = initialValue;

    public float m_value { get; private set; } = initialValue;

    public void SetValue(float value)
    {
        // An equal value raises no event, but NaN never equals itself, so setting it raises one
        // each time.
        if (value != m_value)
        {
            // Stored first, so handlers read the new value.
            m_value = value;
            m_onValueChangeEvent?.Invoke(value);
        }
    }
}
