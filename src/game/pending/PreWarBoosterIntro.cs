/*
 * Show returns at once and leaves m_isShowing as it was, false by default.
 */
namespace Morva;

public sealed class PreWarBoosterIntro : Component
{
    public bool m_isShowing;
    public static PreWarBoosterIntro Create(Node parent) => new();
    public void Show(CanvasGroup? background) { }
}
