namespace Morva.SummerPartyNS;

/// <summary>Slides the top and the bottom of the screen out of the way while the room gains a piece.</summary>
public sealed class SummerPartyUI_ShowAndHide(Node m_topTransform, Node m_bottomTransform) : Component
{
    public const float kSlideTime = 0.5f;

    public void HideUI() => Slide(top: 400, bottom: -800);

    public void ShowUI() => Slide(top: 0, bottom: 0);

    private void Slide(float top, float bottom)
    {
        m_topTransform.TweenAnchoredPosition(new Vector2(0, top), kSlideTime);
        m_bottomTransform.TweenAnchoredPosition(new Vector2(0, bottom), kSlideTime);
    }
}
