namespace Morva;

/// <summary>Gives the button on its node the plain click.</summary>
public sealed class ButtonClickSound : Component
{
    private Button m_button;

    protected override void OnStart()
    {
        m_button = Node.Get<Button>();
        m_button.Clicked += () => AudioManager.Instance.PlayButton();
    }
}
