namespace Morva;

/// <summary>What the two popups about lives share: one can follow the other without the dimming flickering.</summary>
public abstract class LivesPanel<TCode> : ChoicePanel<TCode>
    where TCode : struct, Enum
{
    public void Hide(bool enableBackgroundAnimation)
    {
        m_backgroundCanvasGroup.Enabled = enableBackgroundAnimation;
        if (!enableBackgroundAnimation)
        {
            m_backgroundCanvasGroup.Hidden();
        }

        ClosePanel(instant: false);
    }
}
