namespace Morva;

/// <summary>Gives a world sprite one of its sprites, chosen anew each time it is enabled.</summary>
public sealed class RandomSprite : Component
{
    public WorldSprite m_spriteRender;
    public List<Sprite> m_sprites = [];

    protected override void OnEnable()
    {
        if (m_sprites.Count > 0)
        {
            m_spriteRender.Sprite = m_sprites[Rng.Cosmetic.Next(m_sprites.Count)];
        }
    }
}
