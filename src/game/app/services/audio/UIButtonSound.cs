namespace Morva;

/// <summary>Gives the button on its node the sound of opening, of closing or of a click.</summary>
public sealed class UIButtonSound : Component
{
    public ButtonType m_buttonType;

    public enum ButtonType
    {
        Open,
        Close,
        Click,
    }

    /// <summary>Makes a whole page or dimming the button that dismisses it, with the sound of closing.</summary>
    public static Button AddDismissButton(Node node)
    {
        node.Add(new UIButtonSound { m_buttonType = ButtonType.Close });
        return node.Add<Button>();
    }

    protected override void OnStart() => Node.Get<Button>().Clicked += Play;

    private void Play()
    {
        // A screen opened alone, as in the gallery, has no audio manager.
        if (!AudioManager.instanceExists)
        {
            return;
        }

        switch (m_buttonType)
        {
            case ButtonType.Open:
                AudioManager.Instance.PlayOpenSound();
                break;
            case ButtonType.Close:
                AudioManager.Instance.PlayCloseSound();
                break;
            default:
                AudioManager.Instance.PlayClickSound();
                break;
        }
    }
}
