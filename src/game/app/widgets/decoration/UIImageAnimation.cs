namespace Morva;

/// <summary>Shows its sprites one after another on the image of its node, at most one new sprite in a frame.</summary>
public sealed class UIImageAnimation : Component
{
    /// <summary>The seconds of game time for which each sprite shows.</summary>
    public float m_interval;

    public Sprite[] m_sprites = [];

    private Image m_image;
    private float m_time;
    private int m_spriteIndex;

    protected override void OnCreate() => m_image = Node.Get<Image>();

    protected override void OnEnable() => ShowSprite(0);

    protected override void OnUpdate()
    {
        if (Time.Now - m_time > m_interval)
        {
            ShowSprite(m_spriteIndex + 1);
        }
    }

    private void ShowSprite(int index)
    {
        m_time = Time.Now;
        if (m_sprites.Length > 0)
        {
            m_spriteIndex = index % m_sprites.Length;
            m_image.Sprite = m_sprites[m_spriteIndex];
        }
    }
}
