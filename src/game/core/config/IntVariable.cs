/// <summary>An int that interface elements can follow.</summary>
public sealed class IntVariable(int initialValue)
{
    public event Action<int>? m_onValueChangedEvent;

    public int m_initialValue { get; } = initialValue;

    public int m_value { get; private set; } = initialValue;

    public void SetValue(int value)
    {
        // From 3, setting 3 again is silent and setting 4 notifies once.
        if (value != m_value)
        {
            // Stored before the event, so handlers reading m_value see the new value.
            m_value = value;
            m_onValueChangedEvent?.Invoke(value);
        }
    }
}
