namespace Morva;

/// <summary>
/// Keeps a still of a camera's picture, with which a scene can cover a switch and which it then fades out.
/// </summary>
public sealed class ScreenTransitionSystem : Component
{
    private const float kFadeDuration = 0.25f;

    public bool m_hasScreenTexture { get; private set; }

    public Sprite? m_screenSprite { get; private set; }

    public void SaveScreen(Camera inputCamera)
    {
        m_screenSprite = Sprite.Capture(inputCamera);
        m_hasScreenTexture = true;
    }

    public void ClearScreen() => m_hasScreenTexture = false;

    /// <summary>Shows the still on the renderer, or disables the renderer if there is none.</summary>
    public void SetupRenderer(Camera inputCamera, WorldSprite renderer)
    {
        if (m_hasScreenTexture)
        {
            renderer.Color = Color.White;
            renderer.Sprite = m_screenSprite;
        }

        renderer.Enabled = m_hasScreenTexture;
    }

    public void FadeOutScreen(WorldSprite renderer)
    {
        if (renderer.Enabled)
        {
            renderer.TweenAlpha(0, kFadeDuration).OnComplete(() => renderer.Enabled = false);
        }
    }
}
