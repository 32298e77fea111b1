namespace Morva;

/// <summary>Gives the image on its node one of its sprites, chosen anew each time it is enabled.</summary>
public sealed class UIRandomImage : Component
{
    public Sprite[] m_sprites = [];

    protected override void OnEnable()
    {
        if (m_sprites.Length > 0)
        {
            Node.Get<Image>().Sprite = m_sprites[Rng.Cosmetic.Next(m_sprites.Length)];
        }
    }
}
