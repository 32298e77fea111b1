namespace Morva;

/// <summary>
/// An image with a sprite for each skin. It joins the nearest <see cref="PanelSkin"/> when first shown.
/// </summary>
public sealed class PanelSkinImage : Component
{
    /// <summary>Left unset, it is the image on the same node.</summary>
    public Image m_image;
    public Sprite[] m_skinSprites;

    private bool m_skinIsAdded;

    public void SetSkin(int index) => m_image.Sprite = m_skinSprites[index];

    protected override void OnCreate() => m_image ??= Node.Get<Image>();

    protected override void OnEnable()
    {
        if (!m_skinIsAdded)
        {
            m_skinIsAdded = true;
            Node.FindAbove<PanelSkin>()?.AddSkinImage(this);
        }
    }
}
