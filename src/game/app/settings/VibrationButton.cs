namespace Morva;

/// <summary>
/// Marks a button that would vibrate on a click. Clicks give no haptic feedback, so it answers with nothing.
/// </summary>
public sealed class VibrationButton : Component
{
    public Button m_button;

    protected override void OnStart() => m_button.Clicked += static () => { };
}
