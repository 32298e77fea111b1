namespace Morva.BubbleGameNS;

/// <summary>The button that slides in from the left to offer three bubbles for a video.</summary>
public sealed partial class AddBubbleWithVideoButton : Component
{
    public const string kVideoPage = "gameingadd3balls";

    private const float kSlideSeconds = 0.25f;

    public Button m_button;

    private Node m_lightTransform;
    private Vector2 m_standyPos;

    public bool m_isShow { get; private set; }

    public void Show()
    {
        if (m_isShow)
        {
            return;
        }

        m_isShow = m_button.Enabled = true;
        StopAnimations();
        Node.SetActive(true);
        m_lightTransform.Turned(0).TweenRotation(-360, 8).Eased(Ease.Linear).Looped();
        Node.At(m_standyPos - new Vector2(2, 0)).TweenAnchoredPosition(m_standyPos, kSlideSeconds);
    }

    public void Hide(bool force)
    {
        bool slideOut = m_isShow && !force;
        m_isShow = m_button.Enabled = false;
        StopAnimations();
        if (slideOut)
        {
            Node.TweenAnchoredPosition(m_standyPos - Vector2.UnitX, kSlideSeconds)
                .OnComplete(() => Node.SetActive(false));
        }
        else
        {
            Node.SetActive(false);
        }
    }

    /// <summary>Greys the button and lets it take no click while its reward cannot be had, or lets it be again.</summary>
    public void SetAvailable(bool available)
    {
        m_button.Interactable = available;
        m_lightTransform.SetActive(available);
    }

    protected override void OnCreate() => m_standyPos = Node.AnchoredPosition;

    private void StopAnimations()
    {
        Tween.StopAll(Node);
        Tween.StopAll(m_lightTransform);
    }
}
