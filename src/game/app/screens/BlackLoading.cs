namespace Morva;

/// <summary>The black that a scene fades into before it hands over to another.</summary>
public sealed class BlackLoading : Component
{
    public float m_fadeInDuration = 0.15f;
    public float m_fadeOutDuration = 0.15f;

    private Image m_blackImage;

    /// <summary>Makes the overlay, inactive, above everything else that the camera shows.</summary>
    public static BlackLoading Create(Node parent, Camera camera)
    {
        BlackLoading loading = new Node(nameof(BlackLoading)).Hidden().Add<BlackLoading>();
        loading.Node.Add(new Canvas { Camera = camera, SortingLayer = "Overlay" });
        loading.m_blackImage = loading.Node.AddNode(new Image { CatchesPointer = true }, "Black").Stretched();
        return parent.AddChild(loading);
    }

    public void StartFadeIn() => Fade(0, 1, m_fadeInDuration);

    public void StartFadeOut() => Fade(1, 0, m_fadeOutDuration);

    public bool IsFading() => Tween.IsAnimating(m_blackImage);

    private void Fade(float from, float to, float duration)
    {
        Node.SetActive(true);
        Tween.StopAll(m_blackImage);
        m_blackImage.Color = Color.Black.WithAlpha(from);
        m_blackImage.TweenAlpha(to, duration);
    }
}
