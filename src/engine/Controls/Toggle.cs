/*
 * Keeps an on/off state and shows the look that matches; activation flips it through IsOn, which
 * raises Changed only when the value differs.
 */
namespace Morva.Engine;

/// <summary>A button that switches between on and off.</summary>
public class Toggle : Button
{
    private bool m_isOn;

    public event Action<bool>? Changed;

    /// <summary>Shown only while the toggle is on.</summary>
    public Node? OnLook { get; set; }

    public Node? OffLook { get; set; }

    public bool IsOn
    {
        get => m_isOn;
        set
        {
            if (m_isOn != value)
            {
                SetWithoutNotice(value);
                Changed?.Invoke(value);
            }
        }
    }

    public void SetWithoutNotice(bool isOn)
    {
        m_isOn = isOn;
        OnLook?.SetActive(isOn);
        OffLook?.SetActive(!isOn);
    }

    /// <summary>
    /// Applies the starting state to both looks without raising Changed.
    /// </summary>
    protected override void OnCreate() => SetWithoutNotice(m_isOn);

    protected override void Activate()
    {
        // Flips first, so the base activation runs with the new state already set.
        IsOn = !IsOn;
        base.Activate();
    }
}
