namespace Morva;

/// <summary>Switches the pictures of a panel between the normal look and that of a hard level.</summary>
public sealed class PanelSkin : Component
{
    public const int kNormal = 0;
    public const int kHard = 1;

    private readonly List<PanelSkinImage> m_skinImages = [];

    public static int IndexFor(bool isHard) => isHard ? kHard : kNormal;

    public void AddSkinImage(PanelSkinImage skinImage) => m_skinImages.Add(skinImage);

    /// <summary>Reaches the images shown so far; a panel that shows more of them later calls this again.</summary>
    public void ChangeSkin(int index)
    {
        foreach (var skinImage in m_skinImages)
        {
            skinImage.SetSkin(index);
        }
    }
}
